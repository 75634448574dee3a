using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A trigger sensor for the player's vehicle: it tells when a vehicle enters or leaves its zone, and which
/// vehicle the latest physics step found inside.
/// </summary>
public sealed class PlayerDetection : Component
{
    /// <summary>The vehicle inside the zone at the latest physics step.</summary>
    public Truck? Player { get; set; }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public event Action<Truck>? OnDetected
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public event Action? OnLeft
    {
        add { }
        remove { }
    }

    public event Action? OnEntered;

    public event Action? OnClosed;

    protected override void PhysicsStep() => Player = null;

    protected override void TriggerEntered(Collider other)
    {
        if (!other.SceneObject.TryGetComponent<Truck>(out var truck))
            return;
        Player = truck;
        OnEntered?.Invoke();
    }

    protected override void TriggerStayed(Collider other)
    {
        if (other.SceneObject.TryGetComponent<Truck>(out var truck))
            Player = truck;
    }

    protected override void TriggerExited(Collider other)
    {
        if (!other.Has<Truck>())
            return;
        Player = null;
        OnClosed?.Invoke();
    }

    /// <summary>The point <paramref name="distance"/> from the vehicle towards the target.</summary>
    public Vector3 GetClosestPosition(Transform target, float distance)
    {
        var vehicle = Player!.Transform.Position;
        return vehicle + (target.Position - vehicle).Normalized() * distance;
    }

    public bool IsCloseEnough(float distance) =>
        Vector3.Distance(Transform.Position, Player!.Transform.Position) <= distance;

    public bool IsFarEnoughFrom(Transform target, float maxDistance) =>
        Vector3.Distance(target.Position, Player!.Transform.Position) >= maxDistance;
}
