namespace Velmora.Platform;

/// <summary>
/// A model loaded from content: its primitives merged into one mesh with vertex colours and flat normals,
/// and the materials that draw it. A template object that names a model gets a mesh filter and renderer with it.
/// </summary>
public sealed class Model : IShared
{
    public Model(string path, Mesh mesh, Material[] materials)
    {
        Path = path;
        Mesh = mesh;
        Materials = materials;
    }

    /// <summary>The content path it was loaded from, without extension.</summary>
    public string Path { get; }

    public Mesh Mesh { get; }

    public Material[] Materials { get; }
}
