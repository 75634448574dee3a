using System.Numerics;

namespace Velmora;

/// <summary>The drone window's saved record: where the drone is, what it carries and the cooldown left.</summary>
public sealed class DroneData
{
    public DronePosition Position = new();

    public int Amount;

    /// <summary>Seconds of cooldown left.</summary>
    public float Timer;

    public DroneData() { }

    public DroneData(Vector3 position, int amount, float timer)
    {
        Position = new DronePosition(position);
        Amount = amount;
        Timer = timer;
    }
}

/// <summary>A stored point, written with lower-case axes.</summary>
public sealed class DronePosition
{
    public float x;

    public float y;

    public float z;

    public DronePosition() { }

    public DronePosition(Vector3 position) => (x, y, z) = (position.X, position.Y, position.Z);

    public Vector3 ToVector() => new(x, y, z);
}
