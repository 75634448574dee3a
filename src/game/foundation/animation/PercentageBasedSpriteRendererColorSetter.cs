using Velmora.Platform;

namespace Velmora;

/// <summary>Colours a sprite renderer between two colours.</summary>
public sealed class PercentageBasedSpriteRendererColorSetter(Color from, Color to, SpriteRenderer? renderer)
    : PercentageBasedSetter
{
    public PercentageBasedSpriteRendererColorSetter(SpriteRendererColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedSpriteRendererColorSetter(ColorFromToStructSettings settings, SpriteRenderer? renderer)
        : this(settings.From, settings.To, renderer) { }

    public override void Set(float percentage)
    {
        if (renderer.Exists())
            renderer.Color = Color.Lerp(from, to, percentage);
    }
}
