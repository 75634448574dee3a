using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Velmora.Platform;

/// <summary>A box, given in the object's local space by its centre and full size.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's centre in the object's local space.</summary>
    [Authored]
    private Vector3 _center;

    /// <summary>The box's full size along the object's local axes, before the object's scale.</summary>
    [Authored]
    private Vector3 _size = Vector3.One;

    /// <inheritdoc cref="_center"/>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <inheritdoc cref="_size"/>
    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    public override Bounds Bounds => new Bounds(_center, Vector3.Abs(_size) * 0.5f).Transformed(Transform.LocalToWorld);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        // Clamping in the box's own axes is exact as long as the scale does not shear them.
        var half = Vector3.Abs(_size) * 0.5f;
        var local = Transform.InverseTransformPoint(point) - _center;
        return Transform.TransformPoint(Vector3.Clamp(local, -half, half) + _center);
    }

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        var size = Vector3.Max(Vector3.Abs(_size * placement.Scale), new Vector3(MinExtent));
        var center = Vector3.Transform(_center, placement.ToBody);
        into.Add(Place(new BoxShape(size.ToJitter()), center, placement.Rotation));
    }
}
