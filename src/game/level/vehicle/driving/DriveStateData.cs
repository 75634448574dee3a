namespace Velmora;

/// <summary>The stored speed level of a vehicle and its top speed, units per second.</summary>
public sealed class DriveStateData
{
    public int Level = 1;
    public float MaxSpeed;
}
