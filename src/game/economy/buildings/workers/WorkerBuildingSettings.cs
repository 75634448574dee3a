using Velmora.Platform;

namespace Velmora;

/// <summary>Where a worker building's fisherman starts, and what it is made from.</summary>
public sealed class WorkerBuildingSettings
{
    /// <summary>Where the worker starts.</summary>
    public Transform? Pivot;

    /// <summary>The worker template.</summary>
    public Worker? Worker;

    public WorkerBuildingSettings Copy() => (WorkerBuildingSettings)MemberwiseClone();
}
