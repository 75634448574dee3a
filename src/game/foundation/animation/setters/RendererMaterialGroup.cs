using Velmora.Platform;

namespace Velmora;

/// <summary>A renderer and the material to give back to it.</summary>
public sealed class RendererMaterialGroup(Renderer renderer, Material? material)
{
    public Renderer Renderer { get; } = renderer;

    public Material? Material { get; private set; } = material;

    public void UpdateMaterial(Material? material) => Material = material;
}
