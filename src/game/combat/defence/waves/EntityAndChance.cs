namespace Velmora;

/// <summary>A row of a survival spawn table: what comes, how many together, and its cumulative chance.</summary>
public sealed class EntityAndChance
{
    /// <summary>The enemy spawned.</summary>
    public RoomSpawnable? Spawnable;

    /// <summary>Enemies spawned together.</summary>
    public int Amount;

    /// <summary>Cumulative threshold in 0..1; rows ascend and the last is 1.</summary>
    public float Chance;
}
