using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>How the traffic of one lane is laid out: the gap between cars, metres (min, max), how many, and which car.</summary>
public sealed class RoadAndDistance : Asset
{
    [Authored]
    public Vector2 DistanceBetween;

    /// <summary>Cars per lane.</summary>
    [Authored]
    public int Amount;

    [Authored]
    public DrivingVehicle? Vehicle;
}
