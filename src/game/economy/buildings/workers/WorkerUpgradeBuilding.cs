using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The dock house that sells the workers' upgrades: their damage and speed, their load, the first storage
/// building's containers and the teleporter. Built like the player's upgrade building, and shown once a worker
/// building works.
/// </summary>
public sealed class WorkerUpgradeBuilding : CollapsingBuilding, IHaveMaximumStorage
{
    /// <summary>The ground it stands on, shown with its zone.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>The storage buildings; the container upgrades raise the first, so there must be one.</summary>
    [Authored]
    private StorageBuilding?[] _storages = [];

    /// <summary>The worker buildings whose loads the bag upgrades raise.</summary>
    [Authored]
    private WorkerBuilding?[] _workerBuildings = [];

    /// <summary>What the window's camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The sensor that opens the window.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>What all eleven upgrades are paid with.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>The workers' damage before any upgrade.</summary>
    [Authored]
    private EntityDamageSettings _entityDamageSettings = new();

    /// <summary>The workers' speed before any upgrade.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new();

    /// <summary>The upgrade tables.</summary>
    [Authored]
    private MultipleTabsUpgradeRequirementSettings _settings = new();

    private UnlockedBuildings? _buildings;

    /// <summary>The workers' shared stats are kept under this name.</summary>
    private const string StatsName = "Worker";

    public WorkerMultipleTabsBuildingState? BuildingState { get; private set; }

    public Transform? Pivot => _pivot;

    /// <summary>The workers' damage.</summary>
    public SaveableEntityDamage EntityDamage { get; private set; } = null!;

    /// <summary>The workers' speed.</summary>
    public SaveableEntitySpeed EntitySpeed { get; private set; } = null!;

    /// <summary>The load of the first worker building's fisherman.</summary>
    public int Maximum =>
        _workerBuildings.Length > 0 && _workerBuildings[0].Exists()
            ? _workerBuildings[0]!.StorageState.Storage.Maximum
            : 0;

    protected override Type WorkingStateType => typeof(WorkerMultipleTabsBuildingState);

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            BuildingState = new WorkerMultipleTabsBuildingState(
                _type,
                _settings,
                ConstructionSettings,
                _detection,
                this,
                _storages,
                site
            )
        );

    protected override void Awakened()
    {
        _buildings = MonoServices.Get<UnlockedBuildings>();
        EntityDamage = new SaveableEntityDamage(_entityDamageSettings, StatsName);
        EntitySpeed = new SaveableEntitySpeed(_speedSettings, StatsName);
        base.Awakened();
    }

    protected override void Frame()
    {
        var zone = Parts.Construction.Zone;
        bool shown;
        bool construction;
        bool constructed;
        if (ConstructionType == ConstructionType.Completed && StateMachine.Current == BuildingState)
            (shown, construction, constructed) = (true, true, Repaired);
        else
            (shown, construction, constructed) = (
                _buildings is not null && _buildings.IsUnlocked(BuildingType.Helper),
                false,
                false
            );
        if (zone.Exists())
            zone!.SceneObject.SetActive(shown);
        if (_construction.Exists())
            _construction!.SetActive(construction);
        if (Constructed.Exists())
            Constructed!.SetActive(constructed);
        StateMachine.Tick();
    }

    /// <summary>A level that goes drops the listeners; the site is not reset.</summary>
    protected override void Destroying()
    {
        if (BuildingState is null)
            return;
        BuildingState.Dispose();
        base.Destroying();
    }

    public void IncreaseMaximum(int amount)
    {
        foreach (var building in _workerBuildings)
        {
            if (building.Exists())
                building!.StorageState.Storage.IncreaseMaximum(amount);
        }
    }

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);
}
