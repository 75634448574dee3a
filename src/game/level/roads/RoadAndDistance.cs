using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>How the traffic of one lane is laid out: the gap between cars, how many, and which car.</summary>
public sealed class RoadAndDistance : Asset
{
    /// <summary>The gap between cars, metres (min, max).</summary>
    [Authored]
    public Vector2 DistanceBetween;

    /// <summary>Cars per lane.</summary>
    [Authored]
    public int Amount;

    /// <summary>The traffic car template.</summary>
    [Authored]
    public DrivingVehicle? Vehicle;
}
