/*
 * Ties the shared colour blend to an interface image: the base class turns progress into a colour,
 * and Apply here writes it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Colours an interface image between two colours.</summary>
public sealed class PercentageBasedImageColorSetter(Color from, Color to, Image? renderer)
    : PercentageBasedTintSetter(from, to)
{
    private readonly Image? _renderer = renderer;

    public PercentageBasedImageColorSetter(ImageColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedImageColorSetter(ColorFromToStructSettings settings, Image? renderer)
        : this(settings.From, settings.To, renderer) { }

    /// <summary>
    /// Called by the base Set at each step; a missing image makes it do nothing.
    /// </summary>
    protected override void Apply(Color color)
    {
        if (_renderer.Exists())
            _renderer.Color = color;
    }
}
