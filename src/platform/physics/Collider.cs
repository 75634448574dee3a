using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Platform;

/// <summary>
/// A shape that touches others: solid, or a trigger that only reports overlaps. A collider under a
/// <see cref="Rigidbody"/> (on its object or a parent) is a shape of that body; any other is static. It
/// follows its transform, scale included, and changes of its size at run time.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The smallest extent a shape gets, in world units, so that a flat or zero size stays valid.</summary>
    internal const float MinExtent = 1e-4f;

    [Authored]
    private bool _isTrigger;

    /// <summary>Resistance to sliding, from 0 up; of two touching colliders the larger wins.</summary>
    [Authored]
    private float _friction = 0.6f;

    /// <summary>How much of the speed into a contact comes back out of it, 0 to 1.</summary>
    [Authored]
    private float _bounciness;

    private int _shapeVersion;

    // What the physics world keeps about this collider while it takes part in the simulation.
    internal PhysicsWorld? World;
    internal int ListIndex = -1;
    internal int Serial;
    internal Transform? CachedTransform;
    internal Rigidbody? Attached;
    internal JitterBody? Body;
    internal bool OwnsBody;
    internal readonly List<RigidBodyShape> Shapes = [];
    internal int SyncedTransformVersion;
    internal int SyncedStructure = -1;
    internal int BuiltShapeVersion = -1;
    internal Matrix4x4 BuiltPlacement;
    internal bool MaterialDirty;
    internal bool InSyncBeforeWrite;
    internal bool QueuedChange;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShape(ref _isTrigger, value);
    }

    /// <inheritdoc cref="_friction"/>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            MaterialDirty = true;
            World?.Changed(this);
        }
    }

    /// <summary>The body this collider is a shape of; none when it is static.</summary>
    public Rigidbody? AttachedRigidbody => PhysicsWorld.FindBody(Transform);

    /// <summary>The box around the collider in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The point of the collider nearest to a world point; a point inside is its own answer.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal float MaterialFriction => _friction;

    internal float MaterialBounciness => Maths.Clamp01(_bounciness);

    internal int ShapeVersion => _shapeVersion;

    /// <summary>Whether the shapes come from something that can change outside this collider (a mesh).</summary>
    internal virtual bool HasOutsideContent => false;

    /// <summary>True when something the shapes were built from changed outside this collider (a mesh edit).</summary>
    internal virtual bool ContentChanged => false;

    /// <summary>Builds the simulation shapes, placed in the frame of the body that will carry them.</summary>
    internal abstract void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into);

    /// <summary>The index of a shape's triangle in the source mesh, or −1.</summary>
    internal virtual int TriangleIndexOf(RigidBodyShape shape) => -1;

    /// <summary>Marks the shapes for rebuilding at the next step or query.</summary>
    protected void ShapeChanged()
    {
        _shapeVersion++;
        World?.Changed(this);
    }

    /// <summary>Writes a field that shapes the collider; a change marks the shapes for rebuilding.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        ShapeChanged();
    }

    protected internal sealed override void BecameEnabled() => Scene?.Physics.Register(this);

    protected internal sealed override void BecameDisabled() => World?.Unregister(this);

    /// <summary>A shape moved to its place in the body, wrapped only when it is off the body's origin or turned.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 center, Quaternion rotation)
    {
        var turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;
        if (!turned && center.LengthSquared() < 1e-12f)
            return shape;
        var linear = turned ? JMatrix.CreateFromQuaternion(rotation.ToJitter()) : JMatrix.Identity;
        var translation = center.ToJitter();
        return new TransformedShape(shape, translation, linear);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
