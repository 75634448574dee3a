/*
 * Blends between two colours by progress and hands the result to one renderer in a property block,
 * so other renderers drawn with the same material keep their colour.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Colours a renderer through a property block, leaving its shared material as it is.</summary>
public sealed class PercentageBasedRendererMaterialColorSetter : PercentageBasedSetter
{
    private readonly Renderer? _renderer;
    private readonly Color _from;
    private readonly Color _to;
    private readonly int _propertyID;
    /// <summary>
    /// Made once and refilled at each step, so Set allocates no new block.
    /// </summary>
    private readonly PropertyBlock _block = new();

    public PercentageBasedRendererMaterialColorSetter(Color from, Color to, Renderer? renderer, string property)
    {
        _from = from;
        _to = to;
        _renderer = renderer;
        // Looked up once, so Set works with the id alone.
        _propertyID = Material.PropertyId(property);
    }

    public PercentageBasedRendererMaterialColorSetter(RendererMaterialColorAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Renderer, reference.Property) { }

    public PercentageBasedRendererMaterialColorSetter(
        ColorFromToStructSettings settings,
        Renderer? renderer,
        string property
    )
        : this(settings.From, settings.To, renderer, property) { }

    public override void Set(float percentage)
    {
        if (!_renderer.Exists())
            return;
        _block.SetColor(_propertyID, Color.Lerp(_from, _to, percentage));
        // SetColor only fills the block; this call gives it to the renderer, so it must come
        // second.
        _renderer.SetPropertyBlock(_block);
    }
}
