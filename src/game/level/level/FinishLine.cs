using Velmora.Platform;

namespace Velmora;

/// <summary>The strip that ends a destination or race level.</summary>
public sealed class FinishLine : Component
{
    public event Action? OnFound;

    protected override void TriggerEntered(Collider other)
    {
        // Only the body counts, not the sensors that reach out ahead of it.
        if (!other.IsTrigger && other.Has<Truck>())
            OnFound?.Invoke();
    }
}
