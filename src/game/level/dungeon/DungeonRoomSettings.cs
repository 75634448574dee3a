/*
 * Holds data only: a DungeonData asset creates one as its RoomSettings, and each field is a
 * separate SpawnableSettings with its own count range and template arrays.
 */
namespace Velmora;

/// <summary>What a dungeon floor's rooms are filled with, one row for each kind of thing.</summary>
public sealed class DungeonRoomSettings
{
    /// <summary>
    /// Until it is filled in, a row is not null but an object with a count range of 0 to 0 and
    /// empty template arrays.
    /// </summary>
    public SpawnableSettings CrystalSettings = new();
    public SpawnableSettings EnemySettings = new();
    public SpawnableSettings NecessaryCrystalSettings = new();
    public SpawnableSettings RockSettings = new();
    public SpawnableSettings AppleTreeSettings = new();
    public SpawnableSettings CrystalWallType01Settings = new();
    public SpawnableSettings CrystalWallType02Settings = new();
    public SpawnableSettings CrystalWallType03Settings = new();
    public SpawnableSettings CrystalWallType04Settings = new();
    public SpawnableSettings CrystalWallType05Settings = new();
    public SpawnableSettings ChestSettings = new();
    public SpawnableSettings RVChestSettings = new();
    public SpawnableSettings BossSettings = new();
}
