namespace Velmora;

/// <summary>One row of a fuel table (also the experience table): the size, how long it lasts, and an unused count.</summary>
public sealed class FuelSettings
{
    /// <summary>The tank size of this level; for the experience table, the experience the level needs.</summary>
    public float Fuel;

    /// <summary>Seconds of driving a full tank lasts.</summary>
    public float Seconds;

    /// <summary>Nothing reads it.</summary>
    public int Required;
}
