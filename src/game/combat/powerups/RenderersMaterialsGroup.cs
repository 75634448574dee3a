using Velmora.Platform;

namespace Velmora;

/// <summary>Several renderers and the materials each had when the group was made.</summary>
public sealed class RenderersMaterialsGroup(IEnumerable<Renderer> renderers)
{
    private readonly RendererMaterialsGroup[] _groups = [.. renderers.Select(r => new RendererMaterialsGroup(r))];

    /// <summary>Fills every slot of every renderer with one material.</summary>
    public void UpdateMaterialToSpecific(Material material)
    {
        foreach (var group in _groups)
            group.UpdateMaterialToSpecific(material);
    }

    public void UpdateMaterialToDefault()
    {
        foreach (var group in _groups)
            group.UpdateMaterialToDefault();
    }
}
