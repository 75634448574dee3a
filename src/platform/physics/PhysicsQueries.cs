/*
 * Each query takes the same path: Prepare updates the physics world, the dynamic tree offers
 * candidates, Accepts filters them and finds the owning collider, and an exact shape test decides.
 * Ray and Sweep gather through Keep into _hits, while Sphere and Box gather through Overlap into
 * _found; the gathered list is sorted before it is returned. What comes back is the shared list
 * itself, so the next query of that kind overwrites it, and a caller who wants to keep the results
 * copies them out, for instance with CopyTo. The candidate list is shared by all of them, so one
 * instance serves one query at a time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velmora.Platform;

/// <summary>
/// Answers rays, sphere casts and overlaps against the simulation's tree. Every query first brings the
/// simulation up to date, skips disabled and doomed colliders, and answers in a stable order: casts by
/// distance and then by collider, overlaps by collider. Results go into reused lists, so that the forms
/// that fill a caller's list or array allocate nothing.
/// </summary>
internal sealed class PhysicsQueries(PhysicsWorld physics)
{
    /// <summary>How far a sphere cast without a limit reaches, in world units; the tree is searched by box.</summary>
    private const float UnlimitedSweep = 10_000f;

    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly List<Collider> _found = [];

    public List<RaycastHit> Ray(Ray ray, float maxDistance, int layerMask, bool includeTriggers)
    {
        _hits.Clear();
        var world = Prepare();
        // Written as a negated comparison so that NaN is refused along with negative distances;
        // infinity passes and means no limit.
        if (world is null || ray.Direction == Vector3.Zero || !(maxDistance >= 0f))
            return _hits;
        var origin = ray.Origin.ToJitter();
        var direction = ray.Direction.ToJitter();
        _candidates.Clear();
        // The tree is given no limit here, so candidates may lie beyond maxDistance; the distance
        // test in the loop drops them.
        world.DynamicTree.Query(_candidates, origin, direction);
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy, layerMask, includeTriggers, out var shape, out var collider))
                continue;
            if (!shape.RayCast(origin, direction, out var normal, out var distance))
                continue;
            // The simulation reports a ray that starts inside a shape as a hit at distance zero with no normal.
            if (distance <= 0f && normal.LengthSquared() == 0f)
                continue;
            if (distance > maxDistance)
                continue;
            Keep(
                new RaycastHit
                {
                    Point = ray.GetPoint(distance),
                    Normal = normal.ToNumerics().Normalized(),
                    Distance = distance,
                    Collider = collider,
                    Rigidbody = collider.Attached,
                    TriangleIndex = collider.TriangleIndexOf(shape),
                }
            );
        }
        // The tree promises no useful order, and First relies on the nearest hit being at index 0.
        _hits.Sort(HitOrder.Instance);
        return _hits;
    }

    public List<RaycastHit> Sweep(Ray ray, float radius, float maxDistance, int layerMask, bool includeTriggers)
    {
        _hits.Clear();
        var world = Prepare();
        if (world is null || ray.Direction == Vector3.Zero || !(maxDistance >= 0f) || !(radius >= 0f))
            return _hits;
        // An infinite distance would give an endless search box, so the reach is capped and the
        // same cap is applied to the hits.
        var reach = MathF.Min(maxDistance, UnlimitedSweep);
        var start = ray.Origin;
        var end = ray.GetPoint(reach);
        var margin = new Vector3(radius);
        // The box wraps the whole path of the ball: from the origin along (1, 0, 0) with reach 10
        // and radius 0.5, it runs from -0.5 to 10.5 in X and from -0.5 to 0.5 in Y and Z.
        var box = new JBoundingBox(
            (Vector3.Min(start, end) - margin).ToJitter(),
            (Vector3.Max(start, end) + margin).ToJitter()
        );
        // A radius of 0 is accepted, and the ball is then cast with the smallest valid extent.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent));
        var orientation = JQuaternion.Identity;
        var origin = start.ToJitter();
        var direction = ray.Direction.ToJitter();
        _candidates.Clear();
        world.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy, layerMask, includeTriggers, out var shape, out var collider))
                continue;
            if (
                !shape.Sweep(
                    sphere,
                    orientation,
                    origin,
                    direction,
                    out _,
                    out var point,
                    out var normal,
                    out var distance
                )
            )
                continue;
            // Like a ray, a cast ignores what it already overlaps where it starts.
            if (distance <= 0f || distance > reach)
                continue;
            Keep(
                new RaycastHit
                {
                    Point = point.ToNumerics(),
                    // The simulation's normal points from the ball into the surface; a hit faces the cast.
                    Normal = -normal.ToNumerics().Normalized(),
                    Distance = distance,
                    Collider = collider,
                    Rigidbody = collider.Attached,
                    TriangleIndex = collider.TriangleIndexOf(shape),
                }
            );
        }
        _hits.Sort(HitOrder.Instance);
        return _hits;
    }

    public List<Collider> Sphere(Vector3 center, float radius, int layerMask, bool includeTriggers)
    {
        _found.Clear();
        var world = Prepare();
        // Refuses negative and NaN radii; 0 is allowed and asks which colliders hold the point.
        if (world is null || !(radius >= 0f))
            return _found;
        var margin = new Vector3(radius);
        var box = new JBoundingBox((center - margin).ToJitter(), (center + margin).ToJitter());
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, Collider.MinExtent));
        // Handing over the radius as well turns on the direct test in BallTouches; the sphere
        // built above serves the shapes that test can't answer.
        return Overlap(world, sphere, JQuaternion.Identity, center, box, layerMask, includeTriggers, radius);
    }

    public List<Collider> Box(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion orientation,
        int layerMask,
        bool includeTriggers
    )
    {
        _found.Clear();
        var world = Prepare();
        if (world is null || !halfExtents.IsFinite())
            return _found;
        // Signs are dropped and flat sides get a minimum: (-1, 0, 2) becomes (1, 0.0001, 2).
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(Collider.MinExtent));
        var turned = Quaternion.Normalize(orientation);
        // The tree works with boxes along the world axes, so the turned box is wrapped in one to
        // find candidates; the narrow test then uses the turned box itself.
        var bounds = new Bounds(Vector3.Zero, half).Transformed(JitterConversions.Pose(center, turned));
        var box = new JBoundingBox(bounds.Min.ToJitter(), bounds.Max.ToJitter());
        var shape = SupportPrimitives.CreateBox(half.ToJitter());
        return Overlap(world, shape, turned.ToJitter(), center, box, layerMask, includeTriggers);
    }

    /// <summary>
    /// Expects a list already sorted by Ray or Sweep; when it is empty, the hit is left at its
    /// default and the result is false.
    /// </summary>
    public bool First(List<RaycastHit> hits, out RaycastHit hit)
    {
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    public static int CopyTo<T>(List<T> found, List<T> results)
    {
        // Clearing keeps the list's capacity, so refilling it allocates only when more is found
        // than it has room for.
        results.Clear();
        results.AddRange(found);
        return found.Count;
    }

    /// <summary>
    /// Null means there is no simulation to search, and each query then returns its emptied list.
    /// </summary>
    private Jitter2.World? Prepare()
    {
        physics.Sync();
        return physics.Simulation;
    }

    /// <summary>
    /// Adds to _found, which the caller must have cleared. NaN for the ball means that the query is
    /// not a ball.
    /// </summary>
    private List<Collider> Overlap<TQuery>(
        Jitter2.World world,
        in TQuery query,
        JQuaternion orientation,
        Vector3 center,
        JBoundingBox box,
        int layerMask,
        bool includeTriggers,
        float ball = float.NaN
    )
        where TQuery : struct, ISupportMappable
    {
        var position = center.ToJitter();
        _candidates.Clear();
        world.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy, layerMask, includeTriggers, out var shape, out var collider))
                continue;
            // A collider with many shapes is listed once, and the check comes before the costly
            // test so that its other shapes are skipped.
            if (_found.Contains(collider) || shape.RigidBody is not { } body)
                continue;
            var touches = float.IsNaN(ball) ? null : BallTouches(shape, body, position, ball);
            // A definite yes or no from BallTouches stands; only null, for a query or shape it
            // doesn't cover, falls through to the general test.
            if (!(touches ?? NarrowPhase.Overlap(query, shape, orientation, body.Orientation, position, body.Position)))
                continue;
            _found.Add(collider);
        }
        _found.Sort(ColliderOrder.Instance);
        return _found;
    }

    /// <summary>
    /// Whether a ball touches a box or a ball, worked out directly, which is many times cheaper than the general
    /// test and exact; nothing for other shapes.
    /// </summary>
    private static bool? BallTouches(
        RigidBodyShape shape,
        Jitter2.Dynamics.RigidBody body,
        JVector center,
        float radius
    )
    {
        var inner = shape;
        var offset = JVector.Zero;
        var linear = JMatrix.Identity;
        // Shapes set off the body's origin or turned arrive wrapped, so the box or ball is taken
        // out and its placement kept for the change of frame below.
        if (shape is TransformedShape placed)
        {
            inner = placed.OriginalShape;
            offset = placed.Translation;
            linear = placed.Transformation;
        }
        if (inner is not BoxShape and not SphereShape)
            return null;
        // The ball's centre in the body's frame, then in the shape's: a placement only turns and moves.
        var inBody = JVector.ConjugatedTransform(center - body.Position, body.Orientation);
        // The transpose undoes the placement's turn. With an unturned body at (10, 0, 0), an
        // unturned shape offset by (1, 0, 0) and a ball at (12, 0, 0), the centre is (2, 0, 0) in
        // the body and (1, 0, 0) in the shape.
        var local = JVector.TransposedTransform(inBody - offset, linear).ToNumerics();
        // Two balls touch when their centres are no further apart than both radii together;
        // comparing squares saves the root.
        if (inner is SphereShape ball)
            return local.LengthSquared() <= (ball.Radius + radius) * (ball.Radius + radius);
        var half = ((BoxShape)inner).Size.ToNumerics() * 0.5f;
        // Clamping gives the nearest point of the box. With half size 1, a centre at (1.4, 0, 0)
        // clamps to (1, 0, 0), and 0.16 is within 0.25 for radius 0.5. A centre inside clamps to
        // itself, so it touches at any radius.
        var nearest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, nearest) <= radius * radius;
    }

    private bool Accepts(
        IDynamicTreeProxy proxy,
        int layerMask,
        bool includeTriggers,
        out RigidBodyShape shape,
        out Collider collider
    )
    {
        // The two outputs hold a shape and a collider only when the result is true; callers must
        // not read them otherwise.
        shape = null!;
        collider = null!;
        if (proxy is not RigidBodyShape candidate || !physics.Owners.TryGetValue(candidate.ShapeId, out var owner))
            return false;
        if (!PhysicsWorld.IsLive(owner) || (!includeTriggers && owner.IsTrigger))
            return false;
        // Each layer is one bit of the mask: layer 3 is accepted when the bit worth 8 is set, and
        // a mask of -1 accepts every layer.
        if ((layerMask & (1 << owner.SceneObject.Layer)) == 0)
            return false;
        shape = candidate;
        collider = owner;
        return true;
    }

    /// <summary>Keeps one hit per collider, the nearest (a mesh is many shapes).</summary>
    private void Keep(in RaycastHit hit)
    {
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Collider != hit.Collider)
                continue;
            // Replaced in place, so the list keeps one entry per collider: mesh triangles hit at 7
            // and then at 4 leave the hit at 4. On a tie the earlier one stays.
            if (hit.Distance < _hits[i].Distance)
                _hits[i] = hit;
            return;
        }
        _hits.Add(hit);
    }

    private sealed class HitOrder : IComparer<RaycastHit>
    {
        public static readonly HitOrder Instance = new();

        public int Compare(RaycastHit x, RaycastHit y)
        {
            var byDistance = x.Distance.CompareTo(y.Distance);
            // List.Sort does not keep the order of equal items, so ties in distance are settled by
            // instance id to make results repeatable.
            return byDistance != 0 ? byDistance : x.Collider.InstanceId.CompareTo(y.Collider.InstanceId);
        }
    }

    private sealed class ColliderOrder : IComparer<Collider>
    {
        public static readonly ColliderOrder Instance = new();

        /// <summary>
        /// Nulls cannot occur here, as _found receives only colliders that Accepts has let through.
        /// </summary>
        public int Compare(Collider? x, Collider? y) => x!.InstanceId.CompareTo(y!.InstanceId);
    }
}
