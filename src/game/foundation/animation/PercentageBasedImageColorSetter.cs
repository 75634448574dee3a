using Velmora.Platform;

namespace Velmora;

/// <summary>Colours an interface image between two colours.</summary>
public sealed class PercentageBasedImageColorSetter(Color from, Color to, Image? renderer) : PercentageBasedSetter
{
    public PercentageBasedImageColorSetter(ImageColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedImageColorSetter(ColorFromToStructSettings settings, Image? renderer)
        : this(settings.From, settings.To, renderer) { }

    public override void Set(float percentage)
    {
        if (renderer.Exists())
            renderer.Color = Color.Lerp(from, to, percentage);
    }
}
