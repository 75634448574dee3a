using Velmora.Platform;

namespace Velmora;

/// <summary>The authored description of one dungeon floor: its rooms, what fills them, its look and its price.</summary>
public sealed class DungeonData : Asset
{
    /// <summary>The size of the crystals the floor's rooms hold.</summary>
    [Authored]
    public CrystalSize CrystalSize;

    /// <summary>Whether an interstitial may follow the floor once it has lasted long enough.</summary>
    [Authored]
    public bool InterstitialAfterDuration = true;

    /// <summary>Whether the floor is one authored template instead of rooms.</summary>
    [Authored]
    public bool UseFloorPrefabInstead;

    /// <summary>The floor template used in place of rooms.</summary>
    [Authored]
    public FloorPrefab? FloorPrefab;

    /// <summary>The chest the floor's boss leaves.</summary>
    [Authored]
    public Harvest? BossChest;

    /// <summary>The harvested share, 0 to 1, that earns the floor's first star.</summary>
    [Authored]
    private float _firstStarPercentage = 0.65f;

    /// <summary>The price of opening the floor.</summary>
    [Authored]
    public ResourceAmountSettings UnlockSettings = new();

    /// <summary>The look of the floor's rooms.</summary>
    [Authored]
    public MeshTheme? Theme;

    /// <summary>How many rooms the floor has.</summary>
    [Authored]
    public int Count;

    /// <summary>Whether the floor is a boss floor.</summary>
    [Authored]
    public bool IsBoss;

    /// <summary>The room templates a floor is drawn from.</summary>
    [Authored]
    public Room[] Rooms = [];

    /// <summary>The room templates used on the harvest counts listed below.</summary>
    [Authored]
    public Room[] HarvestRooms = [];

    /// <summary>The room counts at which the harvest rooms are used.</summary>
    [Authored]
    public int[] RoomsThatWillBeHarvest = [];

    /// <summary>The room the floor starts in.</summary>
    [Authored]
    public Room? EntryRoom;

    /// <summary>The rooms a floor may end in.</summary>
    [Authored]
    public Room[] ExitRooms = [];

    /// <summary>What the floor's rooms are filled with.</summary>
    [Authored]
    public DungeonRoomSettings RoomSettings = new();

    public float FirstStarPercentage => _firstStarPercentage;

    public Room[] GetRoomsBasedOnHarvest(int count) =>
        Array.IndexOf(RoomsThatWillBeHarvest, count) >= 0 ? HarvestRooms : Rooms;
}

/// <summary>The size of a floor's crystals.</summary>
public enum CrystalSize
{
    Bigger = 0,
    Smaller = 1,
}
