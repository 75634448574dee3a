using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The boat house of a fisherman worker. Once paid its working state makes the worker kind available and
/// sends its fisherman out; it is shown once the building it waits for stands and the worker upgrade
/// building works.
/// </summary>
public sealed class WorkerBuilding : DestroyableBuilding, IBuilding, IDamageableProvider
{
    /// <summary>Played when its health runs out.</summary>
    [Authored]
    private ParticleSystem? _particle;

    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>The settings of its damageable.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>Whether it starts as a site or built.</summary>
    [Authored]
    private ConstructionType _constructionType;

    /// <summary>The pay pad made while the site is open.</summary>
    [Authored]
    private ConstructionZone? _constructionZonePrefab;

    /// <summary>The price, the paying resource, the scaffold and the finished building's stages.</summary>
    [Authored]
    private ConstructionSettings _constructionSettings = new();

    /// <summary>Not used.</summary>
    [Authored]
    private bool _debug;

    /// <summary>The worker building that must stand before this one shows; none keeps it hidden.</summary>
    [Authored]
    private WorkerBuilding? _waitForBuilding;

    /// <summary>The finished building.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>The ground it stands on, shown with its zone.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>Whose stats its fisherman works with.</summary>
    [Authored]
    private WorkerUpgradeBuilding? _workerUpgradeBuilding;

    /// <summary>What the camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Whether this is the worker building of the quest chain.</summary>
    [Authored]
    private bool _quest;

    /// <summary>Not used.</summary>
    [Authored]
    private int _count;

    /// <summary>The number in its fisherman's name and stored load; distinct for every worker building.</summary>
    [Authored]
    private int _index;

    /// <summary>The shape of its fisherman's load.</summary>
    [Authored]
    private CompositeResourceStorageSettings _storageSettings = new();

    /// <summary>Where its fisherman starts and what it is made from.</summary>
    [Authored]
    private WorkerBuildingSettings _workerBuildingSettings = new();

    private UnlockedBuildings? _buildings;

    public UniqueID? UniqueID { get; set; }

    /// <summary>The parts the building is made of.</summary>
    public BuildingAssembly Parts { get; private set; } = null!;

    public WorkerBuildingState StorageState { get; private set; } = null!;

    public bool Repaired
    {
        get => Parts.Repaired;
        set => Parts.Repaired = value;
    }

    public IDamageable? Damageable => Parts.Damageable;

    public bool Quest => _quest;

    public bool Added { get; private set; }

    public bool FinishedFlyingTo { get; set; } = true;

    public Transform? Pivot => _pivot;

    public float Percentage => Parts.Construction.Percentage;

    public string CurrentTotalText => Parts.Construction.CurrentTotalText;

    public Transform? Target => Transform;

    Transform IDamageableProvider.Transform => Transform;

    /// <summary>Nothing asks whether a worker building is gone.</summary>
    public bool Destroyed => throw new NotImplementedException();

    public bool IsConstructed => Parts.StateMachine.Current is WorkerBuildingState && Repaired;

    protected override void Awakened()
    {
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        _buildings = MonoServices.Get<UnlockedBuildings>();
        Parts = new BuildingAssembly(
            Transform,
            id,
            id + "_Repaired",
            _healthSettings,
            _damageableSettings,
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            typeof(WorkerBuildingState),
            _particle
        );
        StorageState = new WorkerBuildingState(
            Parts.ConstructionState,
            _workerBuildingSettings,
            _workerUpgradeBuilding,
            _index,
            Parts.Health,
            this,
            _storageSettings,
            this
        );
        Parts.Assemble(Parts.MachineOver(StorageState));
    }

    protected override void Started() => Parts.StateMachine.Begin();

    protected override void LateFrame()
    {
        if (_constructionType == ConstructionType.Completed && Parts.StateMachine.Current is WorkerBuildingState)
        {
            Show(true);
            return;
        }
        var standing = _waitForBuilding.Exists() && _waitForBuilding!.IsConstructed;
        var upgrades = _buildings is not null && _buildings.IsUnlocked(BuildingType.Helper_Upgrade);
        Show(!_quest && standing && upgrades);
    }

    /// <summary>A level that goes takes the fisherman and the listeners with it; the site is not reset.</summary>
    protected override void Destroying()
    {
        if (StorageState is null)
            return;
        StorageState.Dispose();
        Parts.Dispose();
    }

    public override void DestroyBuilding()
    {
        base.DestroyBuilding();
        Parts.DestroyBuilding();
    }

    public void TryPlayParticle()
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.TryPlayParticle();
    }

    public void NotFinishedFlyingToDisable() => Show(false);

    /// <summary>A worker building has no hit feedback of its own.</summary>
    public void Animate() { }

    public void Check(IHealth health) => Parts.Check(health);

    public void Repair() => Parts.Repair();

    private void Show(bool active)
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.SceneObject.SetActive(active);
        if (_construction.Exists())
            _construction!.SetActive(active);
    }
}
