using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Velmora.Platform;

/// <summary>
/// Keeps the solver to pairs of solid shapes where at least one body is dynamic. Triggers stay in the
/// simulation's tree for queries and overlap tests, but never push anything.
/// </summary>
internal sealed class SolidPairFilter(Dictionary<ulong, Collider> owners) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return false;
        if (!owners.TryGetValue(a.ShapeId, out var first) || !owners.TryGetValue(b.ShapeId, out var second))
            return false;
        if (first.IsTrigger || second.IsTrigger)
            return false;
        return a.RigidBody?.MotionType == MotionType.Dynamic || b.RigidBody?.MotionType == MotionType.Dynamic;
    }
}
