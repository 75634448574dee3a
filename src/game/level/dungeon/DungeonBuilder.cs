using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The service that owns the rooms of the dungeon's current floor, first room first. A build clears the floor
/// and covers the screen; it lays out no rooms, so the list stays empty and its announcements stay silent.
/// </summary>
public sealed class DungeonBuilder : MonoService
{
    /// <summary>The build's wait before its finishing step, in seconds.</summary>
    private const float FinaleDelay = 0.2f;

    /// <summary>The game flow; not used.</summary>
    [Authored]
    private InGameStateManager? _states;

    /// <summary>The holder of the spawned player; not used.</summary>
    [Authored]
    private SpawnedPlayer? _spawnedPlayer;

    /// <summary>The player template; not used.</summary>
    [Authored]
    private Truck? _playerPrefab;

    /// <summary>A scene object of the dungeon's look; not used.</summary>
    [Authored]
    private SceneObject? _kurmis;

    /// <summary>The parent rooms would be placed under; not used.</summary>
    [Authored]
    private Transform? _roomHolder;

    private int _count;
    private WaitAndExecute? _build;
    private Action? _onCompleted;
    private Levels? _dungeons;
    private WaitAndExecute? _waitAndExecute;

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public event Action? OnBuilded
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public event Action? OnStageInstantiated
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public static event Action? OnNavmeshGenerated
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public static event Action? OnBeforeNavmeshGenerated
    {
        add { }
        remove { }
    }

    /// <summary>The rooms of the current floor, first room first.</summary>
    public List<Room> Instantiated { get; } = [];

    protected override void Initialization()
    {
        _waitAndExecute = new WaitAndExecute(this);
        _dungeons = MonoServices.Get<Levels>();
    }

    public void Build(Action? onCompleted)
    {
        _onCompleted = onCompleted;
        Instantiate();
    }

    public void Build() => Instantiate();

    /// <summary>Kept by the building state so that a finished build would hand over to it.</summary>
    internal void SetOnCompleted(Action? onCompleted) => _onCompleted = onCompleted;

    public void Instantiate()
    {
        Clear();
        MonoServices.Get<UI_Fader>()?.FadeInInstantly();
        _build = new WaitAndExecute(this);
        _build.Begin(FinaleDelay, Finale);
    }

    /// <summary>Does nothing: no floor is laid out, so the cover stays and no one is told the build ended.</summary>
    public void Finale() { }

    public void Clear()
    {
        foreach (var room in Instantiated)
        {
            if (room.Exists())
                Destroy(room.SceneObject);
        }
        Instantiated.Clear();
    }

    public void Stop()
    {
        _build?.Stop();
        _build = null;
    }

    /// <summary>Does nothing: the town is not attached below a floor.</summary>
    public void AttachTownToLower(Town? town) { }

    /// <summary>Answers none: no floor is laid out, so there are no stairs to point at.</summary>
    public GoToNextFloorGate? GetNextFloorGate() => null;

    /// <summary>Answers none, as <see cref="GetNextFloorGate"/>.</summary>
    public GoToNextFloorGate? NextFloorGate() => null;
}
