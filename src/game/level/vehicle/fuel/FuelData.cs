namespace Velmora;

/// <summary>The stored state of a vehicle's tank.</summary>
public sealed class FuelData
{
    public float Current;
    public int Level;

    /// <summary>The tank size.</summary>
    public float Starting;

    public float Duration;
    public int LevelsCompleted;
}
