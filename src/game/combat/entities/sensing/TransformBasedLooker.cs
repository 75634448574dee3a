using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Turns a creature to face a direction, at once or at a bounded rate.</summary>
public sealed class TransformBasedLooker(Transform transform)
{
    /// <summary>Degrees per second of a smooth turn.</summary>
    private const float TurnRate = 135f;

    private readonly Transform _transform = transform;

    public void LookAt(Vector3 direction) => _transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);

    /// <summary>Along the ground, from one screen point to another.</summary>
    public void LookAt(Vector2 from, Vector2 to) => LookAt((to - from).Normalized().ToTopDown());

    public void SmoothLookAt(Vector3 direction) =>
        _transform.Rotation = Rotations.RotateTowards(
            _transform.Rotation,
            Rotations.LookRotation(direction, Vector3.UnitY),
            TurnRate * GameTime.Delta
        );
}
