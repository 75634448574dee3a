using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Opens the town sample: a walking stage whose level is the town. It tells the town builder which room is the
/// town and the room which exchanger is its own, so that the drone and the fishermen find them.
/// </summary>
public sealed class TownStage : WalkingStage
{
    protected override void Opened(Level level)
    {
        var room = level.GetComponent<Room>();
        if (!room.Exists())
            return;
        room!.Exchanger = level.SceneObject.GetComponentInChildren<Exchanger>();
        if (MonoServices.Get<TownBuilder>() is { } builder)
            builder.Town = room;
    }
}
