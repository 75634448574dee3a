using Velmora.Platform;

namespace Velmora;

/// <summary>A renderer and the materials of all its slots, remembered when made.</summary>
public sealed class RendererMaterialsGroup(Renderer renderer)
{
    public Renderer Renderer { get; } = renderer;

    public Material?[] Materials { get; } = [.. renderer.SharedMaterials];

    /// <summary>Fills every slot with one material.</summary>
    public void UpdateMaterialToSpecific(Material material)
    {
        var slots = new Material?[Math.Max(1, Materials.Length)];
        Array.Fill(slots, material);
        Renderer.SharedMaterials = slots;
    }

    public void UpdateMaterialToDefault() => Renderer.SharedMaterials = [.. Materials];
}
