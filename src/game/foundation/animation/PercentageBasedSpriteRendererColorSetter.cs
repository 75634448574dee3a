/*
 * Blends between two colours by an animation's progress and writes the result to one sprite
 * renderer; the colours and the target stay fixed for the setter's life.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Colours a sprite renderer between two colours.</summary>
public sealed class PercentageBasedSpriteRendererColorSetter : PercentageBasedSetter
{
    private readonly SpriteRenderer? _renderer;
    private readonly Color _from;
    private readonly Color _to;

    public PercentageBasedSpriteRendererColorSetter(Color from, Color to, SpriteRenderer? renderer)
    {
        _from = from;
        _to = to;
        _renderer = renderer;
    }

    public PercentageBasedSpriteRendererColorSetter(SpriteRendererColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer) { }

    public PercentageBasedSpriteRendererColorSetter(ColorFromToStructSettings settings, SpriteRenderer? renderer)
        : this(settings.From, settings.To, renderer) { }

    public override void Set(float percentage)
    {
        // Checked at each step, as the target may go mid-animation; progress 0.25 lands a quarter
        // of the way to _to.
        if (_renderer.Exists())
            _renderer.Color = Color.Lerp(_from, _to, percentage);
    }
}
