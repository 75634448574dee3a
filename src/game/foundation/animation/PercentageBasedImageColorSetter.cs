/*
 * Blends between two colours by an animation's progress and writes the result to one image, with
 * the shorter constructors passing on to the first.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Colours an interface image between two colours.</summary>
public sealed class PercentageBasedImageColorSetter : PercentageBasedSetter
{
    private readonly Image? _renderer;
    private readonly Color _from;
    private readonly Color _to;

    public PercentageBasedImageColorSetter(Color from, Color to, Image? renderer)
    {
        _from = from;
        _to = to;
        _renderer = renderer;
    }

    /// <summary>
    /// Settings is read here once, so switching its source later leaves this setter's colours
    /// alone.
    /// </summary>
    public PercentageBasedImageColorSetter(ImageColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedImageColorSetter(ColorFromToStructSettings settings, Image? renderer)
        : this(settings.From, settings.To, renderer) { }

    public override void Set(float percentage)
    {
        if (_renderer.Exists())
            _renderer.Color = Color.Lerp(_from, _to, percentage);
    }
}
