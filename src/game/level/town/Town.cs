using Velmora.Platform;

namespace Velmora;

/// <summary>The town template with the two points the player arrives at: from the tutorial, or from a dungeon.</summary>
public sealed class Town : Component
{
    /// <summary>Where the player arrives from the tutorial.</summary>
    [Authored]
    private RoomSpawner? _tutorialSpawner;

    /// <summary>Where the player arrives otherwise.</summary>
    [Authored]
    private RoomSpawner? _dungeonSpawner;

    /// <summary>A point things may be attached to.</summary>
    [Authored]
    private Transform? _attachmentPivot;

    public Transform? AttachmentPivot => _attachmentPivot;

    public Truck SpawnPlayer(Truck template, bool transitionTutorial)
    {
        var player = Component.Instantiate(template);
        PositionAndRegen(player, transitionTutorial);
        return player;
    }

    /// <summary>Puts the player at its arrival point; nothing else about it changes.</summary>
    public void PositionAndRegen(Truck player, bool transitionTutorial)
    {
        var spawner = transitionTutorial ? _tutorialSpawner : _dungeonSpawner;
        if (spawner.Exists())
            player.Transform.Position = spawner.Transform.Position;
    }
}
