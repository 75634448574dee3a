using Velmora.Platform;

namespace Velmora;

/// <summary>The authored floors of a dungeon, top floor first.</summary>
public sealed class MultipleFloorSettings : Asset
{
    /// <summary>The floors, in order.</summary>
    [Authored]
    private DungeonData[] _floors = [];

    public DungeonData[] Floors => _floors;
}
