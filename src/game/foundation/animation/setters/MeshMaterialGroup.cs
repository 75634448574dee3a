using Velmora.Platform;

namespace Velmora;

/// <summary>A mesh and the material it is drawn with: one look of a swapped model.</summary>
public sealed class MeshMaterialGroup
{
    public Mesh? Mesh;
    public Material? Material;
}
