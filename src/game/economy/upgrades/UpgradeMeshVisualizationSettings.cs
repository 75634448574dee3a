using Velmora.Platform;

namespace Velmora;

/// <summary>The filters that show an upgrade and the mesh of each level.</summary>
public sealed class UpgradeMeshVisualizationSettings
{
    public MeshFilter?[]? Filters;

    /// <summary>One mesh per level; levels past the last show the last.</summary>
    public Mesh?[] Meshes = [];
}
