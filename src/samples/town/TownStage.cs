using System.Numerics;
using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Opens the town sample: a walking stage whose level is the town. It tells the town builder which room is the
/// town and the room which exchanger is its own, so that the drone and the fishermen find them, and it lays the
/// land grid over the island once, with its first cell on the west land, for the puzzle picture.
/// </summary>
public sealed class TownStage : WalkingStage
{
    /// <summary>Where the land grid's scan starts: its first cell, 6 m on and 6 m back, is the west land's middle.</summary>
    private static readonly Vector3 GridOrigin = new(-20f, 0f, 6f);

    private bool _scanned;

    protected override void Opened(Level level)
    {
        var room = level.GetComponent<Room>();
        if (!room.Exists())
            return;
        room!.Exchanger = level.SceneObject.GetComponentInChildren<Exchanger>();
        if (MonoServices.Get<TownBuilder>() is { } builder)
            builder.Town = room;
        // The grid only grows, so it is laid once a run, over the first town opened.
        if (!_scanned && MonoServices.Get<Tiles>() is { } tiles)
        {
            tiles.Begin(GridOrigin);
            _scanned = true;
        }
    }
}
