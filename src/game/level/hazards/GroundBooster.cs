using Velmora.Platform;

namespace Velmora;

/// <summary>A ground booster: it pushes a vehicle rolling over it along its own forward direction.</summary>
public sealed class GroundBooster : Component
{
    /// <summary>Push gained per second while on it, units per second.</summary>
    [Authored]
    private float _extraMaximumSpeed;

    /// <summary>Passed along; the vehicle does not use it.</summary>
    [Authored]
    private float _extraSpeedAcceleration;

    public float ExtraMaximumSpeed => _extraMaximumSpeed;

    public float ExtraSpeedAcceleration => _extraSpeedAcceleration;

    protected override void TriggerStayed(Collider other)
    {
        if (other.SceneObject.TryGetComponent<Truck>(out var truck))
            truck.IncreaseSpeedAndAcceleration(
                Transform.Forward,
                _extraMaximumSpeed * GameTime.Delta,
                _extraSpeedAcceleration
            );
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.SceneObject.TryGetComponent<Truck>(out var truck))
            truck.DecreaseSpeedAndAcceleration(
                Transform.Forward,
                _extraMaximumSpeed * GameTime.Delta,
                _extraSpeedAcceleration
            );
    }
}
