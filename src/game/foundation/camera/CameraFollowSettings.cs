using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One camera view of a target: where the camera sits relative to it, how it is turned, and how fast it glides there.</summary>
public sealed class CameraFollowSettings : Asset
{
    /// <summary>The direction from the target along which the camera is pushed by the forward offset.</summary>
    [Authored]
    private Vector3 _direction;

    /// <summary>The camera's local Euler angles in this view, degrees.</summary>
    [Authored]
    private Vector3 _angle;

    /// <summary>Height above the target, world units.</summary>
    [Authored]
    private float _verticalOffset;

    /// <summary>Distance along the direction, world units.</summary>
    [Authored]
    private float _forwardOffset;

    /// <summary>Turning speed of a glide, degrees per second.</summary>
    [Authored]
    private float _angleSmoothFollow = 10f;

    /// <summary>Moving speed of a glide, world units per second.</summary>
    [Authored]
    private float _smoothFollow = 2f;

    public Vector3 Direction => _direction;

    public Vector3 Angle => _angle;

    public float VerticalOffset => _verticalOffset;

    public float ForwardOffset => _forwardOffset;

    public float AngleSmoothFollow => _angleSmoothFollow;

    public float SmoothFollow => _smoothFollow;

    /// <summary>The camera position of this view for a target at <paramref name="target"/>.</summary>
    public Vector3 ViewPosition(Vector3 target) =>
        target + _direction * _forwardOffset + Vector3.UnitY * _verticalOffset;
}
