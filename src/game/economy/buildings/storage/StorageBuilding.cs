using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The building where the workers unload: once paid, its working state keeps their catch, shows it on its
/// shelves and gives it to the player who walks in. It is shown once the worker building stands.
/// </summary>
public sealed class StorageBuilding : CollapsingBuilding, IHaveMaximumStorage
{
    /// <summary>The shelves' second stage, for the first three shelves.</summary>
    [Authored]
    private Mesh? _stage2;

    /// <summary>The shelves' second stage, for the others.</summary>
    [Authored]
    private Mesh? _stage2Smaller;

    /// <summary>The shelves' third stage, for the first three shelves.</summary>
    [Authored]
    private Mesh? _stage3;

    /// <summary>The shelves' third stage, for the others.</summary>
    [Authored]
    private Mesh? _stage3Smaller;

    /// <summary>The ground it stands on, shown once the worker building stands.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>Whose container upgrades add shelves.</summary>
    [Authored]
    private WorkerUpgradeBuilding? _workerBuilding;

    /// <summary>The shelves in order; each one's parent object carries its mesh.</summary>
    [Authored]
    private ExchangerStackingInventory?[] _inventories = [];

    /// <summary>The sensor that hands the stock to the player.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>What the camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>The maximum and the resources kept.</summary>
    [Authored]
    private CompositeResourceStorageSettings _storageSettings = new();

    private StorageState? _storageState;
    private UnlockedBuildings? _buildings;

    public Transform? Pivot => _pivot;

    public StorageState? StorageState => _storageState;

    public int Maximum => _storageState?.Storage.Maximum ?? 0;

    public bool IsConstructed => Parts.StateMachine.Current is StorageState && Repaired;

    protected override Type WorkingStateType => typeof(StorageState);

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            _storageState = new StorageState(
                site,
                _storageSettings,
                this,
                _detection,
                _inventories,
                _workerBuilding,
                _stage2,
                _stage3,
                _stage2Smaller,
                _stage3Smaller
            )
        );

    protected override void Awakened()
    {
        _buildings = MonoServices.Get<UnlockedBuildings>();
        base.Awakened();
    }

    protected override void Frame()
    {
        var zone = Created.Zone;
        var scaffold = Created.Settings.ConstructionObject;
        if (ConstructionType == ConstructionType.Completed && StateMachine.Current is StorageState && !Repaired)
            Show(true, true, false, false);
        else if (_buildings is null || !_buildings.IsUnlocked(BuildingType.Helper))
            Show(false, false, false, true);
        else
            Show(true, true, true, false);
        StateMachine.Tick();

        void Show(bool construction, bool showZone, bool constructed, bool showScaffold)
        {
            SetActive(_construction, construction);
            if (zone.Exists())
                zone!.SceneObject.SetActive(showZone);
            SetActive(Constructed, constructed);
            SetActive(scaffold, showScaffold);
        }
    }

    /// <summary>
    /// A level that goes takes the building out of the run-long list and drops its listeners; the site is not
    /// reset, so nothing is written to keys the level's end has just wiped.
    /// </summary>
    protected override void Destroying()
    {
        if (_storageState is null)
            return;
        _storageState.Dispose();
        base.Destroying();
    }

    public void IncreaseMaximum(int amount) => _storageState?.Storage.IncreaseMaximum(amount);

    /// <summary>A storage building is not knocked down: the boss's blow only marks it repaired.</summary>
    public override void DestroyBuilding() => Repair();

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
