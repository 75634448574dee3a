using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Velmora.Platform;

/// <summary>
/// Makes its object a simulated body: gravity, forces and contacts move it, or, when kinematic, only the
/// moves it is given. The colliders on the object and below it are its shapes. After every step the
/// simulation writes the body's pose into the transform; writing the pose here reaches the simulation at once.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>The mass in kilograms; the shapes only spread it.</summary>
    [Authored]
    private float _mass = 1f;

    /// <summary>How fast the velocity fades by itself, per second.</summary>
    [Authored]
    private float _drag;

    /// <summary>How fast the turning fades by itself, per second.</summary>
    [Authored]
    private float _angularDrag = 0.05f;

    [Authored]
    private bool _useGravity = true;

    /// <summary>Moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> and pose writes; it pushes others without being pushed.</summary>
    [Authored]
    private bool _isKinematic;

    /// <summary>The world axes along which the body may not move or about which it may not turn.</summary>
    [Authored]
    private RigidbodyConstraints _constraints;

    // Kept while the body is not in the simulation and handed over when it joins.
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // What the physics world keeps about this body while it takes part in the simulation.
    internal PhysicsWorld? World;
    internal int ListIndex = -1;
    internal JitterBody? Body;
    internal readonly List<Collider> Colliders = [];
    internal int WrittenVersion;

    /// <summary>Whether its mass and materials must be worked out again; its world notes each new need.</summary>
    internal bool MassDirty
    {
        get => _massDirty;
        set
        {
            if (value && !_massDirty)
                World?.MassChanged(this);
            _massDirty = value;
        }
    }
    private bool _massDirty = true;
    internal Vector3 PreviousPosition;
    internal Vector3 CurrentPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;
    internal Quaternion CurrentRotation = Quaternion.Identity;
    internal Vector3 VelocityBeforeStep;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    internal bool MovedThisStep;
    internal int DrawFrame = -1;
    internal float DrawInterpolation = -1f;
    internal Matrix4x4 DrawCorrection = Matrix4x4.Identity;

    /// <inheritdoc cref="_mass"/>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            MassDirty = true;
        }
    }

    /// <inheritdoc cref="_drag"/>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    /// <inheritdoc cref="_angularDrag"/>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            ApplyDamping();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = value;
        }
    }

    /// <inheritdoc cref="_isKinematic"/>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Body is not null)
                ApplyMotionType();
        }
    }

    /// <inheritdoc cref="_constraints"/>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
                Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Units per second, in world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity.ToNumerics();
        set
        {
            _velocity = value;
            if (Body is not null)
                Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity.ToNumerics() * Maths.Rad2Deg;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
                Body.AngularVelocity = (value * Maths.Deg2Rad).ToJitter();
        }
    }

    /// <summary>The body's world position, including a move given but not yet simulated.</summary>
    public Vector3 Position
    {
        get => PendingPosition ?? Transform.Position;
        set
        {
            PendingPosition = null;
            Transform.Position = value;
            World?.Teleport(this);
        }
    }

    /// <summary>True while the simulation has put the body to rest; contacts keep being reported.</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>
    /// Moves the body to a world position over the next step, pushing what is in the way. Moves given before
    /// that step build on one another, so none of their distance is lost.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (World is null)
            Transform.Position = position;
        else
            PendingPosition = position;
    }

    /// <summary>Turns the body to a world rotation over the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (World is null)
            Transform.Rotation = rotation;
        else
            PendingRotation = Quaternion.Normalize(rotation);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !force.IsFinite())
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary>
    /// Turns the body: a torque or angular impulse in newton-metres (seconds) is spread by the shapes'
    /// inertia, while an acceleration or change of turning speed is in degrees per second (squared).
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !torque.IsFinite())
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque * Maths.Deg2Rad;
                break;
            case ForceMode.Impulse:
                AngularVelocity += AngularResponse(torque) * Maths.Rad2Deg;
                break;
            default:
                AngularVelocity += torque;
                break;
        }
        WakeUp();
    }

    public void WakeUp() => Body?.SetActivationState(true);

    protected internal override void BecameEnabled() => Scene?.Physics.Register(this);

    protected internal override void BecameDisabled() => World?.Unregister(this);

    // ---- Simulation side ---------------------------------------------------------------------------------

    /// <summary>Hands the settings kept so far to a new simulation body.</summary>
    internal void Attach(JitterBody body)
    {
        Body = body;
        body.Tag = this;
        ApplyMotionType();
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        ApplyDamping();
        if (!_isKinematic || _velocity != Vector3.Zero)
            body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = (_angularVelocity * Maths.Deg2Rad).ToJitter();
        MassDirty = true;
    }

    /// <summary>Keeps the motion of a body that leaves the simulation, in case it joins again.</summary>
    internal void Detach()
    {
        if (Body is not null)
        {
            _velocity = Body.Velocity.ToNumerics();
            _angularVelocity = Body.AngularVelocity.ToNumerics() * Maths.Rad2Deg;
        }
        Body = null;
        PendingPosition = null;
        PendingRotation = null;
        PendingAcceleration = PendingTorque = PendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>The change of angular velocity, in radians per second, that an angular impulse gives.</summary>
    internal Vector3 AngularResponse(Vector3 impulse)
    {
        if (Body is null)
            return Vector3.Zero;
        var rotation = Body.Orientation.ToNumerics();
        var local = Vector3.Transform(impulse, Quaternion.Conjugate(rotation)).ToJitter();
        var inverse = Body.InverseInertia;
        var turned = JVector.Transform(local, inverse).ToNumerics();
        return Vector3.Transform(turned, rotation);
    }

    /// <summary>Spreads the mass over the solid shapes and takes the largest friction and bounciness of its colliders.</summary>
    internal void UpdateMass()
    {
        MassDirty = false;
        if (Body is null)
            return;
        var inertia = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        var friction = 0f;
        var bounciness = 0f;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
                continue;
            friction = MathF.Max(friction, collider.MaterialFriction);
            bounciness = MathF.Max(bounciness, collider.MaterialBounciness);
            foreach (var shape in collider.Shapes)
            {
                if (shape is Jitter2.Collision.Shapes.TriangleShape)
                    continue;
                shape.CalculateMassInertia(out var shapeInertia, out _, out var mass);
                inertia += shapeInertia;
                shapeMass += mass;
            }
        }
        // Without a solid volume the body turns like a unit cube of its mass.
        var scaled =
            shapeMass > 1e-12f && float.IsFinite(shapeMass)
                ? inertia * (_mass / shapeMass)
                : JSymmetricMatrix.Identity * (_mass / 6f);
        if (JSymmetricMatrix.Inverse(scaled, out _) && scaled.M11 > 0f && scaled.M22 > 0f && scaled.M33 > 0f)
            Body.SetMassInertia(scaled, _mass);
        else
            Body.SetMassInertia(JSymmetricMatrix.Identity * (_mass / 6f), _mass);
        Body.Friction = friction;
        Body.Restitution = bounciness;
    }

    private void ApplyMotionType()
    {
        Body!.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
            MassDirty = true;
    }

    private void ApplyDamping()
    {
        if (Body is null)
            return;
        Body.Damping = (StepDamping(_drag), StepDamping(_angularDrag));
    }

    /// <summary>The share of velocity one step takes away for a fade rate per second.</summary>
    private static float StepDamping(float perSecond) =>
        Maths.Clamp01(1f - 1f / (1f + perSecond * SceneTime.FixedStep));

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
            axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
            axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
            axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
            axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
            axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
            axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
