using System.Numerics;

namespace Velmora;

/// <summary>How many of one kind of thing a room places, and the templates it picks them from.</summary>
public sealed class SpawnableSettings
{
    /// <summary>The fewest and the most to place.</summary>
    public Vector2 MinMaxCount;

    /// <summary>The templates placed at full-size spawn points.</summary>
    public RoomSpawnable[] Spawnables = [];

    /// <summary>The templates placed at smaller spawn points.</summary>
    public RoomSpawnable[] SmallerSpawnables = [];
}
