using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Platform;

/// <summary>
/// The simulation of a scene's bodies and colliders. The scene steps it at a fixed rate; between steps it
/// keeps the simulation in line with the transforms, so that queries see colliders created or moved earlier
/// in the same frame, and after each step it writes the bodies' poses back and reports the contacts.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>The layer mask that sees every layer.</summary>
    public const int AllLayers = -1;

    private static bool _loggerAttached;

    private readonly Scene _scene;
    private readonly List<Collider> _colliders = [];
    private readonly List<TrackedTransform> _tracked = [];
    private readonly List<Collider> _changed = [];
    private readonly List<Collider> _watched = [];
    private readonly List<Rigidbody> _bodies = [];

    // The transforms that carry colliders or a body, and those of them moved since the last catching up: a
    // query then looks at what moved instead of at every collider, so a crowd that moves and looks around in
    // turn costs each query only the moves since the one before.
    private readonly Dictionary<Transform, Carried> _carriers = [];
    private readonly List<Transform> _moved = [];
    private readonly List<Rigidbody> _massChanged = [];
    private readonly Dictionary<ulong, Collider> _owners = [];
    private readonly List<RigidBodyShape> _built = [];
    private readonly List<IDynamicTreeProxy> _nearby = [];
    private readonly Dictionary<Transform, DrawLink> _drawLinks = [];
    private readonly ContactTracker _contacts = new();
    private readonly PhysicsQueries _queries;
    private World? _world;
    private bool _disposed;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private int _structure;
    private int _syncedStructure = -1;
    private int _nextSerial;
    private int _drawLinkLimit = 1024;

    internal PhysicsWorld(Scene scene)
    {
        _scene = scene;
        _queries = new PhysicsQueries(this);
    }

    /// <summary>How far the clock has run into the next step, 0 to 1; drawing uses it to smooth motion.</summary>
    public float Interpolation { get; internal set; }

    internal World? Simulation => _world;

    internal Dictionary<ulong, Collider> Owners => _owners;

    // ---- Drawing -----------------------------------------------------------------------------------------

    /// <summary>
    /// The world matrix to draw a transform with: its own, moved along with the interpolated pose of the
    /// nearest body at or above it, so motion looks smooth at any frame rate.
    /// </summary>
    public Matrix4x4 DrawMatrix(Transform transform)
    {
        var matrix = transform.LocalToWorld;
        if (_bodies.Count == 0)
            return matrix;
        var body = DrawBody(transform);
        return body is not null && DrawCorrection(body, out var correction) ? matrix * correction : matrix;
    }

    private Rigidbody? DrawBody(Transform transform)
    {
        if (
            _drawLinks.TryGetValue(transform, out var link)
            && link.Version == transform.Version
            && link.Structure == _structure
        )
            return link.Body;
        var body = FindBody(transform);
        if (body?.World != this)
            body = null;
        if (_drawLinks.Count >= _drawLinkLimit)
            ForgetDestroyedDrawLinks();
        _drawLinks[transform] = new DrawLink(body, transform.Version, _structure);
        return body;
    }

    private void ForgetDestroyedDrawLinks()
    {
        foreach (var transform in _drawLinks.Keys.ToArray())
        {
            if (transform.IsDestroyed)
                _drawLinks.Remove(transform);
        }
        _drawLinkLimit = Math.Max(1024, _drawLinks.Count * 2);
    }

    /// <summary>
    /// The matrix that carries a body's stepped pose to its pose between the last two steps; none when the
    /// body did not move or was moved by hand since the step.
    /// </summary>
    private bool DrawCorrection(Rigidbody body, out Matrix4x4 correction)
    {
        correction = Matrix4x4.Identity;
        if (body.Body is null || body.Transform.Version != body.WrittenVersion)
            return false;
        if (body.PreviousPosition == body.CurrentPosition && body.PreviousRotation == body.CurrentRotation)
            return false;
        var frame = _scene.Time.FrameCount;
        var amount = Maths.Clamp01(Interpolation);
        if (body.DrawFrame != frame || body.DrawInterpolation != amount)
        {
            var position = Vector3.Lerp(body.PreviousPosition, body.CurrentPosition, amount);
            var rotation = Quaternion.Slerp(body.PreviousRotation, body.CurrentRotation, amount);
            var undo =
                Matrix4x4.CreateTranslation(-body.CurrentPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(body.CurrentRotation));
            body.DrawCorrection = undo * JitterConversions.Pose(position, rotation);
            body.DrawFrame = frame;
            body.DrawInterpolation = amount;
        }
        correction = body.DrawCorrection;
        return true;
    }

    // ---- Queries -----------------------------------------------------------------------------------------

    /// <summary>The nearest collider along a ray; a collider that the ray starts inside is ignored.</summary>
    public bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => _queries.First(_queries.Ray(ray, maxDistance, layerMask, includeTriggers), out hit);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => [.. _queries.Ray(ray, maxDistance, layerMask, includeTriggers)];

    /// <summary>Fills a list with every collider along a ray, nearest first, and gives their number.</summary>
    public int RaycastAll(
        Ray ray,
        List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => PhysicsQueries.CopyTo(_queries.Ray(ray, maxDistance, layerMask, includeTriggers), results);

    /// <summary>
    /// The first collider that a ball of <paramref name="radius"/> meets when moved along a ray; colliders
    /// it already overlaps at the start are ignored.
    /// </summary>
    public bool SphereCast(
        Ray ray,
        float radius,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => _queries.First(_queries.Sweep(ray, radius, maxDistance, layerMask, includeTriggers), out hit);

    public RaycastHit[] SphereCastAll(
        Ray ray,
        float radius,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => [.. _queries.Sweep(ray, radius, maxDistance, layerMask, includeTriggers)];

    public int SphereCastAll(
        Ray ray,
        float radius,
        List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => PhysicsQueries.CopyTo(_queries.Sweep(ray, radius, maxDistance, layerMask, includeTriggers), results);

    /// <summary>Every collider touching a ball, in a stable order.</summary>
    public Collider[] OverlapSphere(
        Vector3 center,
        float radius,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => [.. _queries.Sphere(center, radius, layerMask, includeTriggers)];

    public int OverlapSphere(
        Vector3 center,
        float radius,
        List<Collider> results,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => PhysicsQueries.CopyTo(_queries.Sphere(center, radius, layerMask, includeTriggers), results);

    /// <summary>Every collider touching an axis-aligned box, in a stable order.</summary>
    public Collider[] OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => OverlapBox(center, halfExtents, Quaternion.Identity, layerMask, includeTriggers);

    /// <summary>Every collider touching a turned box, in a stable order.</summary>
    public Collider[] OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion orientation,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => [.. _queries.Box(center, halfExtents, orientation, layerMask, includeTriggers)];

    public int OverlapBox(
        Vector3 center,
        Vector3 halfExtents,
        Quaternion orientation,
        List<Collider> results,
        int layerMask = AllLayers,
        bool includeTriggers = true
    ) => PhysicsQueries.CopyTo(_queries.Box(center, halfExtents, orientation, layerMask, includeTriggers), results);

    // ---- Registration ------------------------------------------------------------------------------------

    internal void Register(Collider collider)
    {
        if (_disposed || collider.World is not null)
            return;
        EnsureSimulation();
        collider.World = this;
        collider.Serial = ++_nextSerial;
        collider.CachedTransform = collider.Transform;
        collider.ListIndex = _colliders.Count;
        collider.SyncedStructure = -1;
        collider.BuiltShapeVersion = int.MinValue;
        _colliders.Add(collider);
        _tracked.Add(new TrackedTransform(collider.CachedTransform, int.MinValue));
        Carry(collider.CachedTransform).Colliders.Add(collider);
        if (collider.HasOutsideContent)
            _watched.Add(collider);
        Changed(collider);
    }

    /// <summary>Notes a collider whose shape or material changed, for the next step or query.</summary>
    internal void Changed(Collider collider)
    {
        if (collider.QueuedChange || collider.World != this)
            return;
        collider.QueuedChange = true;
        _changed.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this)
            return;
        DropShapes(collider);
        SetAttached(collider, null);
        var index = collider.ListIndex;
        var last = _colliders[^1];
        _colliders[index] = last;
        _tracked[index] = _tracked[^1];
        last.ListIndex = index;
        _colliders.RemoveAt(_colliders.Count - 1);
        _tracked.RemoveAt(_tracked.Count - 1);
        if (collider.CachedTransform is { } carrier && _carriers.TryGetValue(carrier, out var carried))
        {
            carried.Colliders.Remove(collider);
            Release(carrier, carried);
        }
        if (collider.HasOutsideContent)
            _watched.Remove(collider);
        collider.ListIndex = -1;
        collider.World = null;
    }

    internal void Register(Rigidbody body)
    {
        if (_disposed || body.World is not null)
            return;
        var simulation = EnsureSimulation();
        body.World = this;
        body.ListIndex = _bodies.Count;
        _bodies.Add(body);
        var jitterBody = simulation.CreateRigidBody();
        var transform = body.Transform;
        jitterBody.Position = transform.Position.ToJitter();
        jitterBody.Orientation = transform.Rotation.ToJitter();
        body.Attach(jitterBody);
        RestAt(body, transform);
        Carry(transform).Body = body;
        // A body is made with its mass to work out, before it had a world to tell.
        if (body.MassDirty)
            MassChanged(body);
        _structure++;
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.World != this)
            return;
        foreach (var collider in body.Colliders.ToArray())
        {
            DropShapes(collider);
            SetAttached(collider, null);
            collider.BuiltShapeVersion = int.MinValue;
        }
        var jitterBody = body.Body;
        body.Detach();
        if (jitterBody is not null)
            _world?.Remove(jitterBody);
        var last = _bodies[^1];
        _bodies[body.ListIndex] = last;
        last.ListIndex = body.ListIndex;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.ListIndex = -1;
        body.World = null;
        if (_carriers.TryGetValue(body.Transform, out var carried) && carried.Body == body)
        {
            carried.Body = null;
            Release(body.Transform, carried);
        }
        _structure++;
    }

    private World EnsureSimulation()
    {
        if (_world is not null)
            return _world;
        AttachLogger();
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = _gravity.ToJitter(),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
            BroadPhaseFilter = new SolidPairFilter(_owners),
        };
        return _world;
    }

    private static void AttachLogger()
    {
        if (_loggerAttached)
            return;
        _loggerAttached = true;
        Logger.Listener = static (level, message) =>
        {
            if (level == Logger.LogLevel.Error)
                Log.Error("physics: " + message);
            else if (level == Logger.LogLevel.Warning)
                Log.Warning("physics: " + message);
        };
    }

    /// <summary>The nearest enabled body at or above a transform, of which a collider there is a shape.</summary>
    internal static Rigidbody? FindBody(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody body && body.IsActiveAndEnabled && !body.IsBeingDestroyed)
                    return body;
            }
        }
        return null;
    }

    /// <summary>Registered, and neither being destroyed nor in an inactive part of the scene.</summary>
    internal static bool IsLive(Collider collider) => collider.World is not null && !collider.IsBeingDestroyed;

    // ---- Keeping the simulation in line with the scene ---------------------------------------------------

    /// <summary>
    /// Carries every change made to transforms and colliders since the last call into the simulation. A
    /// query looks only at what changed; a step also lets go of colliders doomed since the last one.
    /// </summary>
    internal void Sync(bool everything = false)
    {
        if (_world is null)
            return;
        var whole = everything || _structure != _syncedStructure;
        if (whole)
        {
            foreach (var body in _bodies)
            {
                if (body.Transform.Version != body.WrittenVersion)
                    Teleport(body);
            }
            for (var i = 0; i < _colliders.Count; i++)
                SyncCollider(_colliders[i]);
            _syncedStructure = _structure;
        }
        else
        {
            for (var i = 0; i < _moved.Count; i++)
            {
                if (_carriers.TryGetValue(_moved[i], out var carried) && carried.Body is { } body)
                {
                    if (body.Transform.Version != body.WrittenVersion)
                        Teleport(body);
                }
            }
            for (var i = 0; i < _moved.Count; i++)
            {
                var transform = _moved[i];
                if (!_carriers.TryGetValue(transform, out var carried))
                    continue;
                for (var j = 0; j < carried.Colliders.Count; j++)
                {
                    var collider = carried.Colliders[j];
                    if (collider.World == this && _tracked[collider.ListIndex].Version != transform.Version)
                        SyncCollider(collider);
                }
            }
            foreach (var collider in _watched)
            {
                if (collider.ContentChanged)
                    SyncCollider(collider);
            }
        }
        for (var i = 0; i < _moved.Count; i++)
            _moved[i].PhysicsMoved = false;
        _moved.Clear();
        foreach (var collider in _changed)
        {
            collider.QueuedChange = false;
            if (collider.World == this)
                SyncCollider(collider);
        }
        _changed.Clear();
        for (var i = 0; i < _massChanged.Count; i++)
        {
            var body = _massChanged[i];
            if (body.World == this && body.MassDirty)
                body.UpdateMass();
        }
        _massChanged.Clear();
    }

    /// <summary>Notes a body whose mass must be worked out again, for the next catching up.</summary>
    internal void MassChanged(Rigidbody body) => _massChanged.Add(body);

    /// <summary>Notes a move of a transform that carries colliders or a body, for the next catching up.</summary>
    internal void Moved(Transform transform)
    {
        transform.PhysicsMoved = true;
        _moved.Add(transform);
    }

    private Carried Carry(Transform transform)
    {
        if (!_carriers.TryGetValue(transform, out var carried))
        {
            carried = new Carried();
            _carriers.Add(transform, carried);
            transform.Physics = this;
        }
        // What it carries now was placed before it was watched.
        if (!transform.PhysicsMoved)
            Moved(transform);
        return carried;
    }

    private void Release(Transform transform, Carried carried)
    {
        if (carried.Body is not null || carried.Colliders.Count > 0)
            return;
        _carriers.Remove(transform);
        if (transform.Physics == this)
            transform.Physics = null;
    }

    /// <summary>Puts the simulation body where its transform is, with no motion to smooth between.</summary>
    internal void Teleport(Rigidbody body)
    {
        if (body.Body is null)
            return;
        var transform = body.Transform;
        body.Body.Position = transform.Position.ToJitter();
        body.Body.Orientation = transform.Rotation.ToJitter();
        RestAt(body, transform);
    }

    private static void RestAt(Rigidbody body, Transform transform)
    {
        body.PreviousPosition = body.CurrentPosition = transform.Position;
        body.PreviousRotation = body.CurrentRotation = transform.Rotation;
        body.WrittenVersion = transform.Version;
    }

    private void SyncCollider(Collider collider)
    {
        var transform = collider.CachedTransform!;
        if (collider.IsBeingDestroyed)
        {
            // From the call that dooms it, a collider takes no further part, though it stays registered.
            if (collider.Body is not null)
                DropShapes(collider);
            MarkSynced(collider);
            return;
        }
        var moved = transform.Version != collider.SyncedTransformVersion;
        if (moved || collider.SyncedStructure != _structure)
        {
            var body = FindBody(transform);
            if (body is not null && body.World != this)
                body = null;
            if (body != collider.Attached)
            {
                DropShapes(collider);
                SetAttached(collider, body);
                collider.BuiltShapeVersion = int.MinValue;
            }
            collider.SyncedStructure = _structure;
        }
        if (collider.BuiltShapeVersion != collider.ShapeVersion || collider.ContentChanged)
            Build(collider);
        else if (moved)
        {
            // A static collider's shapes sit in its own frame, so only a change of scale reshapes them.
            var placement = Placement(collider, collider.Attached);
            if (!SameMatrix(placement.ToBody, collider.BuiltPlacement))
                Build(collider);
            else if (collider.Attached is null)
                MoveStatic(collider);
        }
        if (collider.MaterialDirty)
        {
            collider.MaterialDirty = false;
            if (collider.Attached is not null)
                collider.Attached.MassDirty = true;
            else if (collider.Body is not null)
                ApplyStaticMaterial(collider, collider.Body);
        }
        MarkSynced(collider);
    }

    private void MarkSynced(Collider collider)
    {
        var version = collider.CachedTransform!.Version;
        collider.SyncedTransformVersion = version;
        CollectionsMarshal.AsSpan(_tracked)[collider.ListIndex].Version = version;
    }

    private static void SetAttached(Collider collider, Rigidbody? body)
    {
        if (collider.Attached is { } previous)
        {
            previous.Colliders.Remove(collider);
            previous.MassDirty = true;
        }
        collider.Attached = body;
        if (body is not null)
        {
            body.Colliders.Add(collider);
            body.MassDirty = true;
        }
    }

    /// <summary>Where a collider's shapes sit in its body's frame, or in its own unscaled frame when static.</summary>
    private static ShapePlacement Placement(Collider collider, Rigidbody? body)
    {
        var transform = collider.CachedTransform!;
        var frame = body?.Transform ?? transform;
        var framePosition = frame.Position;
        var frameRotation = frame.Rotation;
        var toFrame =
            Matrix4x4.CreateTranslation(-framePosition)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(frameRotation));
        var rotation = Quaternion.Normalize(Quaternion.Conjugate(frameRotation) * transform.Rotation);
        return new ShapePlacement(transform.LocalToWorld * toFrame, rotation, transform.LossyScale);
    }

    private static bool SameMatrix(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float tolerance = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < tolerance
            && MathF.Abs(a.M12 - b.M12) < tolerance
            && MathF.Abs(a.M13 - b.M13) < tolerance
            && MathF.Abs(a.M21 - b.M21) < tolerance
            && MathF.Abs(a.M22 - b.M22) < tolerance
            && MathF.Abs(a.M23 - b.M23) < tolerance
            && MathF.Abs(a.M31 - b.M31) < tolerance
            && MathF.Abs(a.M32 - b.M32) < tolerance
            && MathF.Abs(a.M33 - b.M33) < tolerance
            && MathF.Abs(a.M41 - b.M41) < tolerance
            && MathF.Abs(a.M42 - b.M42) < tolerance
            && MathF.Abs(a.M43 - b.M43) < tolerance;
    }

    private void Build(Collider collider)
    {
        var world = _world!;
        var transform = collider.CachedTransform!;
        var woken = ShapeBounds(collider, out var before);
        DropShapes(collider);

        var placement = Placement(collider, collider.Attached);
        collider.BuiltShapeVersion = collider.ShapeVersion;
        collider.BuiltPlacement = placement.ToBody;
        _built.Clear();
        try
        {
            collider.BuildShapes(placement, _built);
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            Log.Error($"the collider of {collider.SceneObject.Path} has no valid shape: {error.Message}");
            _built.Clear();
        }
        if (_built.Count == 0)
            return;

        JitterBody body;
        if (collider.Attached is { Body: { } carrier })
        {
            body = carrier;
            collider.Attached.MassDirty = true;
        }
        else
        {
            body = world.CreateRigidBody();
            body.Tag = collider;
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
            body.MotionType = MotionType.Static;
            ApplyStaticMaterial(collider, body);
            collider.OwnsBody = true;
        }
        foreach (var shape in _built)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shapes.Add(shape);
            _owners[shape.ShapeId] = collider;
        }
        collider.Body = body;
        if (collider.OwnsBody)
        {
            ShapeBounds(collider, out var after);
            WakeAround(woken ? JBoundingBox.CreateMerged(before, after) : after);
        }
    }

    private void MoveStatic(Collider collider)
    {
        if (collider.Body is not { } body)
            return;
        var transform = collider.CachedTransform!;
        var woken = ShapeBounds(collider, out var before);
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        ShapeBounds(collider, out var after);
        WakeAround(woken ? JBoundingBox.CreateMerged(before, after) : after);
    }

    private static void ApplyStaticMaterial(Collider collider, JitterBody body)
    {
        body.Friction = collider.MaterialFriction;
        body.Restitution = collider.MaterialBounciness;
    }

    private static bool ShapeBounds(Collider collider, out JBoundingBox box)
    {
        box = default;
        if (collider.Shapes.Count == 0)
            return false;
        box = collider.Shapes[0].WorldBoundingBox;
        for (var i = 1; i < collider.Shapes.Count; i++)
        {
            var next = collider.Shapes[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(box, next);
        }
        return true;
    }

    /// <summary>
    /// Wakes the bodies resting where a static collider appeared, left or changed: a sleeping body is not
    /// tested against static shapes until it wakes.
    /// </summary>
    private void WakeAround(JBoundingBox box)
    {
        _nearby.Clear();
        _world!.DynamicTree.Query(_nearby, box);
        foreach (var proxy in _nearby)
        {
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } body })
                body.SetActivationState(true);
        }
    }

    private void DropShapes(Collider collider)
    {
        var body = collider.Body;
        foreach (var shape in collider.Shapes)
        {
            _owners.Remove(shape.ShapeId);
            if (!collider.OwnsBody && body is not null && _world is not null && shape.RigidBody == body)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        if (collider.OwnsBody && body is not null && _world is not null)
            _world.Remove(body);
        if (!collider.OwnsBody && collider.Shapes.Count > 0 && collider.Attached is not null)
            collider.Attached.MassDirty = true;
        collider.Shapes.Clear();
        collider.Body = null;
        collider.OwnsBody = false;
    }

    // ---- Stepping ----------------------------------------------------------------------------------------

    internal void Step(float step)
    {
        if (_world is null)
            return;
        Sync(everything: true);
        foreach (var body in _bodies)
            BeforeStep(body, step);
        _world.Step(step, multiThread: false);
        foreach (var body in _bodies)
            AfterStep(body);
    }

    private static void BeforeStep(Rigidbody body, float step)
    {
        var simulated = body.Body!;
        if (body.IsKinematic)
        {
            // A kinematic move becomes the velocity that covers it in one step, so it pushes what is in the way.
            if (body.PendingPosition is { } target)
            {
                simulated.Velocity = ((target - simulated.Position.ToNumerics()) / step).ToJitter();
                body.MovedThisStep = true;
            }
            if (body.PendingRotation is { } turn)
            {
                var delta = turn * Quaternion.Conjugate(simulated.Orientation.ToNumerics());
                if (delta.W < 0f)
                    delta = -delta;
                var half = MathF.Acos(Maths.Clamp(delta.W, -1f, 1f));
                var sine = MathF.Sin(half);
                var axis = sine > 1e-7f ? new Vector3(delta.X, delta.Y, delta.Z) / sine : Vector3.Zero;
                simulated.AngularVelocity = (axis * (2f * half / step)).ToJitter();
                body.MovedThisStep = true;
            }
        }
        else
        {
            if (body.PendingPosition is { } target)
                simulated.Position = target.ToJitter();
            if (body.PendingRotation is { } turn)
                simulated.Orientation = turn.ToJitter();
            // A body at rest that was put somewhere else must still write its transform after the step.
            body.MovedThisStep = body.PendingPosition is not null || body.PendingRotation is not null;
            body.PendingPosition = null;
            body.PendingRotation = null;
            if (body.PendingAcceleration != Vector3.Zero)
                simulated.Velocity = (simulated.Velocity.ToNumerics() + body.PendingAcceleration * step).ToJitter();
            if (body.PendingTorque != Vector3.Zero || body.PendingAngularAcceleration != Vector3.Zero)
            {
                var turning = body.AngularResponse(body.PendingTorque * step) + body.PendingAngularAcceleration * step;
                simulated.AngularVelocity = (simulated.AngularVelocity.ToNumerics() + turning).ToJitter();
            }
            body.PendingAcceleration = body.PendingTorque = body.PendingAngularAcceleration = Vector3.Zero;
        }
        body.VelocityBeforeStep = simulated.Velocity.ToNumerics();
        body.PreviousPosition = simulated.Position.ToNumerics();
        body.PreviousRotation = simulated.Orientation.ToNumerics();
    }

    private void AfterStep(Rigidbody body)
    {
        var simulated = body.Body!;
        var moved = body.MovedThisStep;
        if (moved)
        {
            body.MovedThisStep = false;
            // The step covers the move up to rounding; what is left is put right without a second push.
            if (body.PendingPosition is { } target)
            {
                if (Vector3.DistanceSquared(simulated.Position.ToNumerics(), target) > 1e-10f)
                    simulated.Position = target.ToJitter();
                simulated.Velocity = JVector.Zero;
            }
            if (body.PendingRotation is { } turn)
            {
                if (MathF.Abs(Quaternion.Dot(simulated.Orientation.ToNumerics(), turn)) < 1f - 1e-7f)
                    simulated.Orientation = turn.ToJitter();
                simulated.AngularVelocity = JVector.Zero;
            }
            body.PendingPosition = null;
            body.PendingRotation = null;
        }
        var position = simulated.Position.ToNumerics();
        var rotation = simulated.Orientation.ToNumerics();
        body.CurrentPosition = position;
        body.CurrentRotation = rotation;
        var transform = body.Transform;
        if (
            !moved
            && transform.Version == body.WrittenVersion
            && position == body.PreviousPosition
            && rotation == body.PreviousRotation
        )
            return;

        // The body's colliders ride along with it: the write moves them without changing their shapes.
        foreach (var collider in body.Colliders)
            collider.InSyncBeforeWrite = collider.SyncedTransformVersion == collider.CachedTransform!.Version;
        transform.SetPositionAndRotation(position, rotation);
        body.WrittenVersion = transform.Version;
        foreach (var collider in body.Colliders)
        {
            if (collider.InSyncBeforeWrite)
                MarkSynced(collider);
        }
    }

    internal void DispatchContacts()
    {
        if (_world is null)
            return;
        _contacts.Collect(_world, _owners, _colliders);
        _contacts.Dispatch();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var collider in _colliders)
        {
            collider.Shapes.Clear();
            collider.Body = null;
            collider.Attached = null;
            collider.World = null;
            collider.ListIndex = -1;
        }
        foreach (var body in _bodies)
        {
            body.Detach();
            body.Colliders.Clear();
            body.World = null;
            body.ListIndex = -1;
        }
        foreach (var transform in _carriers.Keys)
        {
            transform.Physics = null;
            transform.PhysicsMoved = false;
        }
        _carriers.Clear();
        _moved.Clear();
        _massChanged.Clear();
        _colliders.Clear();
        _tracked.Clear();
        _changed.Clear();
        _watched.Clear();
        _bodies.Clear();
        _owners.Clear();
        _drawLinks.Clear();
        _world?.Dispose();
        _world = null;
    }

    private readonly record struct DrawLink(Rigidbody? Body, int Version, int Structure);

    /// <summary>A collider's transform and the version last carried into the simulation, side by side for a quick scan.</summary>
    private record struct TrackedTransform(Transform Transform, int Version);

    /// <summary>The colliders and the body a transform carries.</summary>
    private sealed class Carried
    {
        public readonly List<Collider> Colliders = [];

        public Rigidbody? Body;
    }
}
