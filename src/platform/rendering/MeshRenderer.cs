namespace Velmora.Platform;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public Mesh? Mesh => (_filter ??= GetComponent<MeshFilter>())?.Mesh;

    public override Bounds WorldBounds =>
        Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);
}
