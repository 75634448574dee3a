namespace Velmora.Platform;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    [Authored]
    private Mesh? _mesh;

    public Mesh? Mesh
    {
        get => _mesh;
        set => _mesh = value;
    }
}
