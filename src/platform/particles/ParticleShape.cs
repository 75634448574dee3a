using System.Numerics;

namespace Velmora.Platform;

/// <summary>The volume new particles start in.</summary>
public enum ParticleShapeKind
{
    /// <summary>Inside a ball, flying outward from its centre.</summary>
    Sphere,

    /// <summary>Inside the forward half of a ball, flying outward.</summary>
    Hemisphere,

    /// <summary>From a disc across the axis, flying forward and spreading by the cone's angle.</summary>
    Cone,

    /// <summary>Inside a box, flying forward.</summary>
    Box,

    /// <summary>From a disc across the axis, flying outward in the disc's plane.</summary>
    Circle,

    /// <summary>From a line along x, flying forward.</summary>
    Edge,
}

/// <summary>
/// Where a particle system's new particles start and which way they fly. The shape's axis is the
/// forward (+z) of the system's object, turned by <see cref="Rotation"/>; positions follow the object's
/// scale, directions only its rotation.
/// </summary>
public sealed class ParticleShape
{
    /// <summary>The volume particles start in.</summary>
    [Authored]
    private ParticleShapeKind _kind = ParticleShapeKind.Sphere;

    /// <summary>Radius of the sphere, hemisphere, cone base and circle, and half the edge's length.</summary>
    [Authored]
    private float _radius = 0.5f;

    /// <summary>Half-angle of the cone in degrees: 0 flies straight forward, 90 flat across.</summary>
    [Authored]
    private float _angle = 25f;

    /// <summary>Edge lengths of the box.</summary>
    [Authored]
    private Vector3 _boxSize = Vector3.One;

    /// <summary>Offset of the shape from the object, in the object's space.</summary>
    [Authored]
    private Vector3 _position;

    /// <summary>Turn of the shape in Euler degrees, in the object's space.</summary>
    [Authored]
    private Vector3 _rotation;

    public ParticleShapeKind Kind
    {
        get => _kind;
        set => _kind = value;
    }

    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    public Vector3 Position
    {
        get => _position;
        set => _position = value;
    }

    public Vector3 Rotation
    {
        get => _rotation;
        set => _rotation = value;
    }

    /// <summary>A start point and unit direction in the shape's own space (before offsets).</summary>
    internal void Sample(RandomSource random, out Vector3 point, out Vector3 direction)
    {
        switch (_kind)
        {
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
            {
                direction = random.OnUnitSphere();
                if (_kind == ParticleShapeKind.Hemisphere && direction.Z < 0f)
                    direction.Z = -direction.Z;
                point = direction * (_radius * MathF.Cbrt(random.Value));
                break;
            }
            case ParticleShapeKind.Cone:
            {
                var disc = random.InsideUnitCircle();
                point = new Vector3(disc * _radius, 0f);
                // Particles further out lean further, so the spray widens like a cone from a virtual apex.
                var lean = MathF.Sin(_angle * (MathF.PI / 180f));
                var spread = new Vector2(disc.X * lean, disc.Y * lean);
                var forward = MathF.Sqrt(MathF.Max(0f, 1f - spread.LengthSquared()));
                direction = Vector3.Normalize(new Vector3(spread, forward));
                break;
            }
            case ParticleShapeKind.Box:
                point = new Vector3(
                    (random.Value - 0.5f) * _boxSize.X,
                    (random.Value - 0.5f) * _boxSize.Y,
                    (random.Value - 0.5f) * _boxSize.Z
                );
                direction = Rotations.Forward;
                break;
            case ParticleShapeKind.Circle:
            {
                var disc = random.InsideUnitCircle();
                point = new Vector3(disc * _radius, 0f);
                var length = disc.Length();
                direction = length > 0f ? new Vector3(disc.X / length, disc.Y / length, 0f) : Rotations.Right;
                break;
            }
            default:
                point = new Vector3(random.Range(-_radius, _radius), 0f, 0f);
                direction = Rotations.Forward;
                break;
        }
    }
}
