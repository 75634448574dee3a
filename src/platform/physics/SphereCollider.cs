using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Velmora.Platform;

/// <summary>A ball, given in the object's local space by its centre and radius; it grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The ball's centre in the object's local space.</summary>
    [Authored]
    private Vector3 _center;

    /// <summary>The radius before the object's scale.</summary>
    [Authored]
    private float _radius = 0.5f;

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

    /// <summary>The radius in world units.</summary>
    internal float WorldRadius => MathF.Abs(_radius) * MaxAbs(Transform.LossyScale);

    internal Vector3 WorldCenter => Transform.TransformPoint(_center);

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var offset = point - center;
        var radius = WorldRadius;
        return offset.LengthSquared() <= radius * radius ? point : center + offset.Normalized() * radius;
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var radius = MathF.Max(MathF.Abs(_radius) * MaxAbs(placement.Scale), MinExtent);
        var center = Vector3.Transform(_center, placement.ToBody);
        into.Add(Place(new SphereShape(radius), center, Quaternion.Identity));
    }
}
