using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A mesh that a click cuts: the triangle under the pointer is taken out by moving the later ones down a place.
/// The index list keeps its length, so its last triangle is left in twice.
/// </summary>
public sealed class DestructableMesh : MeshCutter
{
    protected override float Reach => 100f;

    protected override void Cut(Mesh mesh, int triangle, MeshCollider collider)
    {
        Debugger.Logger<DebugLogger>().Log("Hit something", SceneObject);
        var indices = mesh.Triangles;
        for (var i = triangle * 3; i < indices.Length - 3 && indices[i] != -1; i++)
            indices[i] = indices[i + 3];
        mesh.Triangles = indices;
    }
}
