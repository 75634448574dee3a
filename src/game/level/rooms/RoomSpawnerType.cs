namespace Velmora;

/// <summary>What a spawn point places, which decides how it counts, spreads and is used up.</summary>
public enum RoomSpawnerType
{
    Enemy = 0,
    Player = 1,
    Crystal = 2,
    NextLevel = 3,
    NecessaryCrystals = 4,
    CrystalWallType01 = 5,
    CrystalWallType02 = 6,
    CrystalWallType03 = 7,
    RVChest = 8,
    Boss = 9,
    CrystalWallType04 = 10,
    CrystalWallType05 = 11,
    Chest = 12,
    Rock = 13,
    AppleTree = 14,
}
