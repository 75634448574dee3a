using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velmora.Platform;

/// <summary>
/// An upright capsule that walks by being told where to go, not by forces: <see cref="Move"/> carries it as far
/// as solid colliders let it and slides the rest along what it meets, so it never passes through a wall however
/// long the frame. Ground no steeper than the slope limit holds it up and makes it grounded; steeper ground is a
/// wall it cannot climb. To the rest of the scene it is a collider like any other: triggers notice it and
/// bodies bump into it.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>The gap kept between the capsule and what it touches, in world units, so that it never starts a move inside.</summary>
    private const float Skin = 0.01f;

    /// <summary>How many times one move may meet something and slide on.</summary>
    private const int MaxSlides = 4;

    /// <summary>The capsule's centre in the object's local space.</summary>
    [Authored]
    private Vector3 _center = new(0f, 1f, 0f);

    /// <summary>The capsule's radius in world units; the object's scale does not size it.</summary>
    [Authored]
    private float _radius = 0.5f;

    /// <summary>The capsule's full height, ends included, in world units.</summary>
    [Authored]
    private float _height = 2f;

    /// <summary>The steepest ground it stands on, in degrees from level.</summary>
    [Authored]
    private float _slopeLimit = 45f;

    private readonly List<IDynamicTreeProxy> _candidates = [];

    /// <inheritdoc cref="_center"/>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <inheritdoc cref="_radius"/>
    public float Radius
    {
        get => _radius;
        set => SetShape(ref _radius, value);
    }

    /// <inheritdoc cref="_height"/>
    public float Height
    {
        get => _height;
        set => SetShape(ref _height, value);
    }

    /// <inheritdoc cref="_slopeLimit"/>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Maths.Clamp(value, 0f, 90f);
    }

    /// <summary>Whether the last move ended on, or met, ground it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far the last move carried it, per second of that frame.</summary>
    public Vector3 Velocity { get; private set; }

    private float SafeRadius => MathF.Max(_radius, MinExtent);

    /// <summary>Half the length of the straight part between the two round ends.</summary>
    private float HalfSpan => MathF.Max(_height * 0.5f - SafeRadius, 0f);

    private Vector3 WorldCenter => Transform.TransformPoint(_center);

    public override Bounds Bounds => new(WorldCenter, new Vector3(SafeRadius, HalfSpan + SafeRadius, SafeRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var axis = Rotations.Up * HalfSpan;
        var onAxis =
            center
            + axis * Maths.Clamp(Vector3.Dot(point - center, Rotations.Up) / MathF.Max(HalfSpan, 1e-6f), -1f, 1f);
        var away = point - onAxis;
        return away.Length() <= SafeRadius ? point : onAxis + away.Normalized() * SafeRadius;
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> in world units: as far as it goes unhindered, then along each surface
    /// it meets. Gives how far it really went.
    /// </summary>
    public Vector3 Move(Vector3 motion)
    {
        var physics = SceneObject.Scene?.Physics;
        var start = Transform.Position;
        IsGrounded = false;
        if (physics is null || !motion.IsFinite())
        {
            Velocity = Vector3.Zero;
            return Vector3.Zero;
        }
        physics.Sync();
        var world = physics.Simulation;
        var center = WorldCenter;
        var capsule = SupportPrimitives.CreateCapsule(SafeRadius, HalfSpan);
        if (world is not null)
        {
            center = PushOut(physics, world, capsule, center);
            var remaining = motion;
            var wanted = motion;
            for (var i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
            {
                var length = remaining.Length();
                var direction = remaining / length;
                if (!Cast(physics, world, capsule, center, direction, length + Skin, out var distance, out var normal))
                {
                    center += remaining;
                    break;
                }
                var travel = MathF.Max(0f, distance - Skin);
                center += direction * MathF.Min(travel, length);
                remaining -= direction * MathF.Min(travel, length);
                var standable = Standable(normal);
                IsGrounded |= standable;
                var slide = remaining - normal * Vector3.Dot(remaining, normal);
                // Ground too steep to stand on is a wall: sliding along it never lifts what did not rise.
                if (!standable && slide.Y > 0f && wanted.Y <= 0f)
                    slide.Y = 0f;
                remaining = slide;
            }
            center = PushOut(physics, world, capsule, center);
        }
        else
            center += motion;

        Transform.Position = start + (center - WorldCenter);
        var moved = Transform.Position - start;
        var delta = SceneObject.Scene!.Time.Delta;
        Velocity = delta > 0f ? moved / delta : Vector3.Zero;
        return moved;
    }

    private bool Standable(Vector3 normal) => normal.Y >= MathF.Cos(_slopeLimit * Maths.Deg2Rad) - 1e-4f;

    /// <summary>The nearest solid surface that the capsule meets along a direction, and its normal facing the capsule.</summary>
    private bool Cast(
        PhysicsWorld physics,
        Jitter2.World world,
        in SupportPrimitives.Capsule capsule,
        Vector3 center,
        Vector3 direction,
        float reach,
        out float distance,
        out Vector3 normal
    )
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var end = center + direction * reach;
        var margin = new Vector3(SafeRadius, HalfSpan + SafeRadius, SafeRadius);
        var box = new JBoundingBox(
            (Vector3.Min(center, end) - margin).ToJitter(),
            (Vector3.Max(center, end) + margin).ToJitter()
        );
        var position = center.ToJitter();
        var sweep = direction.ToJitter();
        var still = JVector.Zero;
        var upright = JQuaternion.Identity;
        Collider? nearest = null;
        foreach (var (shape, collider) in Solids(physics, world, box))
        {
            var body = shape.RigidBody!;
            if (
                !NarrowPhase.Sweep(
                    capsule,
                    shape,
                    upright,
                    body.Orientation,
                    position,
                    body.Position,
                    sweep,
                    still,
                    out _,
                    out _,
                    out var toSurface,
                    out var lambda
                )
            )
                continue;
            // Touching already (a sweep of zero) is left to pushing out; only what lies ahead stops the move.
            if (lambda <= 0f || lambda > reach)
                continue;
            if (
                lambda > distance
                || (lambda == distance && nearest is not null && collider.InstanceId >= nearest.InstanceId)
            )
                continue;
            distance = lambda;
            normal = -toSurface.ToNumerics().Normalized();
            nearest = collider;
        }
        return nearest is not null;
    }

    /// <summary>Moves the capsule out of every solid collider it overlaps, noting ground it stands on.</summary>
    private Vector3 PushOut(
        PhysicsWorld physics,
        Jitter2.World world,
        in SupportPrimitives.Capsule capsule,
        Vector3 center
    )
    {
        for (var pass = 0; pass < MaxSlides; pass++)
        {
            var margin = new Vector3(SafeRadius + Skin, HalfSpan + SafeRadius + Skin, SafeRadius + Skin);
            var box = new JBoundingBox((center - margin).ToJitter(), (center + margin).ToJitter());
            var moved = false;
            foreach (var (shape, _) in Solids(physics, world, box))
            {
                var body = shape.RigidBody!;
                var position = center.ToJitter();
                var upright = JQuaternion.Identity;
                if (
                    !NarrowPhase.MprEpa(
                        capsule,
                        shape,
                        upright,
                        body.Orientation,
                        position,
                        body.Position,
                        out _,
                        out _,
                        out var separating,
                        out var depth,
                        0.01f
                    )
                )
                    continue;
                // The normal would carry the other shape away; the capsule goes the opposite way.
                var outward = -separating.ToNumerics().Normalized();
                if (outward == Vector3.Zero)
                    continue;
                IsGrounded |= Standable(outward);
                if (depth <= 0f)
                    continue;
                center += outward * (depth + Skin);
                moved = true;
            }
            if (!moved)
                break;
        }
        return center;
    }

    /// <summary>The solid shapes of live colliders other than this one whose boxes meet a box.</summary>
    private IEnumerable<(RigidBodyShape Shape, Collider Collider)> Solids(
        PhysicsWorld physics,
        Jitter2.World world,
        JBoundingBox box
    )
    {
        _candidates.Clear();
        world.DynamicTree.Query(_candidates, box);
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not RigidBodyShape { RigidBody: not null } shape)
                continue;
            if (!physics.Owners.TryGetValue(shape.ShapeId, out var owner) || owner == this)
                continue;
            if (!PhysicsWorld.IsLive(owner) || owner.IsTrigger)
                continue;
            yield return (shape, owner);
        }
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var center = Vector3.Transform(_center, placement.ToBody);
        into.Add(Place(new CapsuleShape(SafeRadius, HalfSpan * 2f), center, placement.Rotation));
    }
}
