using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>One instance of an uploaded mesh to draw with a material, its world matrix and its colours.</summary>
internal readonly record struct MeshDraw(
    GpuMesh? Mesh,
    Material Material,
    int MaterialKey,
    Matrix4x4 Model,
    Color Color,
    Color Emission
)
{
    /// <summary>
    /// Orders solid draws so that equal shader, material and mesh sit together, and meshes that rise higher
    /// above their origin come first. Models stand on their origin, and the camera looks down on them:
    /// what is drawn first hides the ground beneath it, whose pixels then fail the depth test before any
    /// lighting is worked out for them.
    /// </summary>
    public static readonly Comparison<MeshDraw> ByBatch = (a, b) =>
    {
        var c = ((int)a.Material.Shader).CompareTo((int)b.Material.Shader);
        if (c != 0)
            return c;
        c = (b.Mesh?.Top ?? 0f).CompareTo(a.Mesh?.Top ?? 0f);
        if (c != 0)
            return c;
        c = (a.Mesh?.Key ?? -1).CompareTo(b.Mesh?.Key ?? -1);
        return c != 0 ? c : a.MaterialKey.CompareTo(b.MaterialKey);
    };

    /// <summary>Orders shadow casters so that equal meshes sit together.</summary>
    public static readonly Comparison<MeshDraw> ByMesh = (a, b) => (a.Mesh?.Key ?? -1).CompareTo(b.Mesh?.Key ?? -1);

    public static bool SameBatch(in MeshDraw a, in MeshDraw b) => a.MaterialKey == b.MaterialKey && a.Mesh == b.Mesh;
}
