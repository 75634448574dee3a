/*
 * Ties the shared colour blend to a sprite renderer: the base class keeps the two colours and
 * computes the mix, and Apply here writes it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Colours a sprite renderer between two colours.</summary>
public sealed class PercentageBasedSpriteRendererColorSetter(Color from, Color to, SpriteRenderer? renderer)
    : PercentageBasedTintSetter(from, to)
{
    private readonly SpriteRenderer? _renderer = renderer;

    public PercentageBasedSpriteRendererColorSetter(SpriteRendererColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedSpriteRendererColorSetter(ColorFromToStructSettings settings, SpriteRenderer? renderer)
        : this(settings.From, settings.To, renderer) { }

    protected override void Apply(Color color)
    {
        // The blend has already run by now, so a missing sprite only skips the write.
        if (_renderer.Exists())
            _renderer.Color = color;
    }
}
