using Velmora.Platform;

namespace Velmora;

/// <summary>Something that probes ahead of itself for harvests to break.</summary>
public interface IHarvester
{
    Transform Transform { get; }

    float TimeNotMoving { get; }

    bool Drop { get; }

    bool IsMoving { get; }

    bool Available { get; }

    void FixedTick();
}
