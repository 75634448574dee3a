using Velmora.Platform;

namespace Velmora;

/// <summary>A mesh that a click cuts once: its collider goes and the triangle under the pointer is left out.</summary>
public sealed class DestructableMesh2 : MeshCutter
{
    /// <summary>The layers a click reaches.</summary>
    [Authored]
    private LayerMask _layer = new(PhysicsWorld.AllLayers);

    protected override float Reach => 10000f;

    protected override int Layers => _layer.Value;

    protected override void Cut(Mesh mesh, int triangle, MeshCollider collider)
    {
        Destroy(collider);
        var indices = mesh.Triangles;
        var kept = new int[indices.Length - 3];
        var start = triangle * 3;
        Array.Copy(indices, 0, kept, 0, start);
        Array.Copy(indices, start + 3, kept, start, indices.Length - start - 3);
        mesh.Triangles = kept;
    }
}
