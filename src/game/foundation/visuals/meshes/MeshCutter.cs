using Velmora.Platform;

namespace Velmora;

/// <summary>
/// What the two mesh cutters share: on a press of the mouse, the ray from the main camera through the pointer, and
/// a cut only where it meets this object's own mesh. A hit elsewhere, or one without a triangle, changes nothing.
/// </summary>
public abstract class MeshCutter : Component
{
    private static readonly MousePointerDevice Mouse = new();

    private Mesh? _owned;

    /// <summary>How far the ray reaches, in world units.</summary>
    protected abstract float Reach { get; }

    /// <summary>The layers the ray meets.</summary>
    protected virtual int Layers => PhysicsWorld.AllLayers;

    protected override void Frame()
    {
        if (!Mouse.Tapped || Camera.Main is not { } camera || SceneObject.Scene is not { } scene)
            return;
        var ray = camera.ScreenPointToRay(Mouse.Position);
        if (!scene.Physics.Raycast(ray, out var hit, Reach, Layers) || hit.TriangleIndex < 0)
            return;
        var filter = GetComponent<MeshFilter>();
        // The hit's triangle is an index into the collider's mesh: it only means something when that mesh is ours.
        if (hit.Collider is not MeshCollider collider || collider.SceneObject != SceneObject)
            return;
        if (filter?.Mesh is not { } mesh || collider.Mesh != mesh)
            return;
        Cut(Own(filter, collider, mesh), hit.TriangleIndex, collider);
    }

    /// <summary>Takes the hit triangle out of the mesh.</summary>
    protected abstract void Cut(Mesh mesh, int triangle, MeshCollider collider);

    /// <summary>A copy of a shared model's mesh for this object alone, so that the cut leaves its other users whole.</summary>
    private Mesh Own(MeshFilter filter, MeshCollider collider, Mesh mesh)
    {
        if (_owned == mesh)
            return mesh;
        _owned = mesh.Clone();
        filter.Mesh = _owned;
        collider.Mesh = _owned;
        return _owned;
    }
}
