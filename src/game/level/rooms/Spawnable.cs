using System.Numerics;

namespace Velmora;

/// <summary>Base of pooled things sent along a path from a start; no kind derives from it.</summary>
public abstract class Spawnable : Poolable
{
    /// <summary>How far from the start it disappears, in world units.</summary>
    public abstract float DisappearanceDistance { get; }

    public abstract void Spawn(
        Vector3 position,
        Vector3 direction,
        float startingDistanceTravelled,
        Action<Spawnable>? onUnavailable,
        IState? state
    );
}
