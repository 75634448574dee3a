using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The boat house of a fisherman worker. Once paid its working state makes the worker kind available and
/// sends its fisherman out; it is shown once the building it waits for stands and the worker upgrade
/// building works.
/// </summary>
public sealed class WorkerBuilding : CollapsingBuilding, IBuilding, IDamageableProvider
{
    /// <summary>Not used.</summary>
    [Authored]
    private bool _debug;

    /// <summary>The worker building that must stand before this one shows; none keeps it hidden.</summary>
    [Authored]
    private WorkerBuilding? _waitForBuilding;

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
    private SingleQuests? _quests;

    public WorkerBuildingState StorageState { get; private set; } = null!;

    public bool Quest => _quest;

    public bool Added { get; private set; }

    public bool FinishedFlyingTo { get; set; } = true;

    public Transform? Pivot => _pivot;

    public float Percentage => Parts.Construction.Percentage;

    public string CurrentTotalText => Parts.Construction.CurrentTotalText;

    public Transform? Target => Transform;

    Transform IDamageableProvider.Transform => Transform;

    public bool Destroyed => IsBeingDestroyed;

    public bool IsConstructed => Parts.StateMachine.Current is WorkerBuildingState && Repaired;

    protected override Type WorkingStateType => typeof(WorkerBuildingState);

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            StorageState = new WorkerBuildingState(
                site,
                _workerBuildingSettings,
                _workerUpgradeBuilding,
                _index,
                Parts.Health,
                this,
                _storageSettings,
                this
            )
        );

    protected override void Awakened()
    {
        _buildings = MonoServices.Get<UnlockedBuildings>();
        _quests = MonoServices.Get<SingleQuests>();
        base.Awakened();
    }

    protected override void LateFrame()
    {
        if (ConstructionType == ConstructionType.Completed && StateMachine.Current is WorkerBuildingState)
        {
            Show(true);
            return;
        }
        var upgrades = _buildings is not null && _buildings.IsUnlocked(BuildingType.Helper_Upgrade);
        // At its quest in the chain the quest's boat house is revealed, once, by the camera.
        if (_quests is not null && _quests.IsHelperQuest())
        {
            if (_quest)
            {
                if (FinishedFlyingTo)
                {
                    Added = RevealSiteOnce(Added);
                    if (_construction.Exists())
                        _construction!.SetActive(true);
                    if (FinishedFlyingTo)
                        return;
                }
                NotFinishedFlyingToDisable();
                return;
            }
            if (!upgrades)
                Show(false);
        }
        var standing = _waitForBuilding.Exists() && _waitForBuilding!.IsConstructed;
        Show(!_quest && standing && upgrades);
    }

    /// <summary>A level that goes takes the fisherman and the listeners with it; the site is not reset.</summary>
    protected override void Destroying()
    {
        if (StorageState is null)
            return;
        StorageState.Dispose();
        base.Destroying();
    }

    public void TryPlayParticle()
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.TryPlayParticle();
    }

    public void NotFinishedFlyingToDisable() => Show(false);

    /// <summary>A worker building has no hit feedback of its own.</summary>
    public void Animate() { }

    private void Show(bool active)
    {
        if (Parts.Construction.Zone.Exists())
            Parts.Construction.Zone!.SceneObject.SetActive(active);
        if (_construction.Exists())
            _construction!.SetActive(active);
    }
}
