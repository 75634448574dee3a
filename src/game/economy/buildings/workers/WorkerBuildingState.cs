using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of a worker building: the worker kind counts as built, and on a repaired building the
/// fisherman sets out a second after the state begins. The fisherman lives until the state ends.
/// </summary>
public sealed class WorkerBuildingState : State, IDisposable
{
    /// <summary>Seconds between the state's begin and the fisherman's start.</summary>
    private const float SpawnDelay = 1f;

    private readonly WorkerBuildingSettings _settings;
    private readonly ConstructionState _constructionState;
    private readonly WorkerUpgradeBuilding? _upgradeBuilding;
    private readonly Levels? _dungeon;
    private readonly int _index;
    private readonly IHealth _health;
    private readonly UnlockedBuildings? _buildings;
    private readonly WorkerBuilding _workerBuilding;
    private readonly WaitAndExecute _waitAndExecute;

    public WorkerBuildingState(
        ConstructionState constructionState,
        WorkerBuildingSettings workerSettings,
        WorkerUpgradeBuilding? upgradeBuilding,
        int index,
        IHealth health,
        WorkerBuilding repaired,
        CompositeResourceStorageSettings settings,
        Component behaviour
    )
    {
        _constructionState = constructionState;
        _settings = workerSettings;
        _upgradeBuilding = upgradeBuilding;
        _index = index;
        _health = health;
        _workerBuilding = repaired;
        _waitAndExecute = new WaitAndExecute(behaviour);
        _buildings = MonoServices.Get<UnlockedBuildings>();
        _dungeon = MonoServices.Get<Levels>();
        Storage = new CompositeResourceStorage(settings, "Worker_" + index);
    }

    public Worker? Worker { get; set; }

    public CompositeResourceStorage Storage { get; }

    public override void Begin(bool starting)
    {
        _constructionState.Construct();
        _health.Current = _health.Maximum;
        if (_dungeon is not null)
            _dungeon.OnIndexChanged += TeleportEveryoneBack;
        if (!_workerBuilding.Repaired)
            return;
        _buildings?.Unlock(BuildingType.Helper);
        _waitAndExecute.Begin(SpawnDelay, Spawn);
    }

    /// <summary>The fisherman sets out, named "Worker_" + the building's index, from the building's pivot.</summary>
    public void Spawn()
    {
        if (_settings.Worker is null || !_upgradeBuilding.Exists())
            return;
        var name = "Worker_" + _index;
        Worker = Component.Instantiate(_settings.Worker);
        Worker.Initialize(_settings.Pivot, name, _upgradeBuilding!, Storage);
        Worker.Begin();
    }

    public void TeleportEveryoneBack()
    {
        if (Worker.Exists())
            Worker!.TeleportBack();
    }

    /// <summary>A spawn still pending when the state ends is cancelled, so no fisherman outlives it.</summary>
    public override void End()
    {
        _waitAndExecute.Stop();
        _buildings?.Lock(BuildingType.Helper);
        _constructionState.Reset();
        Release();
    }

    /// <summary>A level that goes takes the fisherman and the listeners with it; the site is not reset.</summary>
    public void Dispose()
    {
        _waitAndExecute.Stop();
        if (_workerBuilding.Parts.StateMachine.Current == this)
            _buildings?.Lock(BuildingType.Helper);
        Release();
    }

    private void Release()
    {
        if (Worker.Exists())
            Component.Destroy(Worker!.SceneObject);
        Worker = null;
        if (_dungeon is not null)
            _dungeon.OnIndexChanged -= TeleportEveryoneBack;
    }
}
