namespace Velmora;

/// <summary>The groups of spawn point kinds that decide counting and using up.</summary>
public static class RoomSpawnerTypes
{
    /// <summary>Kinds whose template is a harvest, counted into the floor's crystal totals.</summary>
    public static bool IsHarvest(this RoomSpawnerType type) =>
        type
            is RoomSpawnerType.Crystal
                or RoomSpawnerType.NecessaryCrystals
                or RoomSpawnerType.CrystalWallType01
                or RoomSpawnerType.CrystalWallType02
                or RoomSpawnerType.CrystalWallType03
                or RoomSpawnerType.CrystalWallType04
                or RoomSpawnerType.CrystalWallType05
                or RoomSpawnerType.Rock
                or RoomSpawnerType.AppleTree;

    /// <summary>Kinds that do not come back within a level once one of their instances has gone.</summary>
    public static bool IsConsumable(this RoomSpawnerType type) =>
        type
            is RoomSpawnerType.NecessaryCrystals
                or RoomSpawnerType.CrystalWallType01
                or RoomSpawnerType.CrystalWallType02
                or RoomSpawnerType.CrystalWallType03
                or RoomSpawnerType.CrystalWallType04
                or RoomSpawnerType.CrystalWallType05
                or RoomSpawnerType.Chest
                or RoomSpawnerType.Rock
                or RoomSpawnerType.AppleTree
                or RoomSpawnerType.Boss;

    /// <summary>Kinds that place one thing even where a spawn point asks for a spread of four.</summary>
    public static bool IsSingle(this RoomSpawnerType type) =>
        type
            is RoomSpawnerType.Enemy
                or RoomSpawnerType.Player
                or RoomSpawnerType.Crystal
                or RoomSpawnerType.RVChest
                or RoomSpawnerType.Boss
                or RoomSpawnerType.Chest
                or RoomSpawnerType.Rock
                or RoomSpawnerType.AppleTree;
}
