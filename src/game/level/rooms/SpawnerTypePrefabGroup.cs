namespace Velmora;

/// <summary>The harvest a kind of spawn point places.</summary>
public sealed class SpawnerTypePrefabGroup
{
    /// <summary>The kind of spawn point.</summary>
    public RoomSpawnerType SpawnerType = RoomSpawnerType.CrystalWallType01;

    /// <summary>The harvest template it places.</summary>
    public Harvest? Harvest;
}
