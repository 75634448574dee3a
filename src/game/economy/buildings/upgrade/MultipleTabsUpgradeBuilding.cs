using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player upgrade building: a site to pay for, then a workshop that sells the player's nine levelled upgrades
/// for one resource. Its roof hides while the player is inside, its stages grow with the levels bought, and the
/// first time its pay zone is found hidden it asks the reveal queue to fly the camera to it. Destroyed, it is a
/// site again; the levels stay.
/// </summary>
public sealed class MultipleTabsUpgradeBuilding : CollapsingBuilding, IBuilding
{
    public const string RepairedKey = "Player_Upgrade_Multiple_Repaired";

    /// <summary>What the window's camera looks at, and the reveal's target once the site is gone.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>The sensor inside the building, which hides the roof.</summary>
    [Authored]
    private PlayerDetection? _playerInsideDetection;

    /// <summary>The roof, hidden while the player is inside.</summary>
    [Authored]
    private SceneObject?[] _roofPieces = [];

    /// <summary>The town's tutorial; the building does not use it.</summary>
    [Authored]
    private Tutorial? _tutorial;

    /// <summary>The scaffold, hidden until the reveal has reached the building.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The entry sensor that opens the window.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The currency of all nine upgrades.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>The upgrade tables.</summary>
    [Authored]
    private MultipleTabsUpgradeRequirementSettings _settings = new();

    private UI_LevelUp_Weapon? _levelUp;

    public MultipleTabsBuildingState BuildingState { get; private set; } = null!;

    public Transform? Pivot => _pivot;

    public ConstructionState ConstructionState => Parts.ConstructionState;

    public IHealth Health => Parts.Health;

    /// <summary>The repair flag's store; written, never read back.</summary>
    public IBoolPersistence Persistence => Parts.Persistence;

    public bool FinishedFlyingTo { get; set; }

    /// <summary>True once the building has been queued for the reveal.</summary>
    public bool Added { get; private set; }

    public bool IsBuilt => StateMachine.Current == BuildingState;

    /// <summary>The pay pad while the site is open, else the authored pivot.</summary>
    public Transform? Target => Created.Zone.Exists() ? Created.Zone!.Transform : _pivot;

    protected override Type WorkingStateType => typeof(MultipleTabsBuildingState);

    protected override string GetRepairedKey(string id) => RepairedKey;

    protected override IStateMachine CreateMachine(ConstructionState site) =>
        Parts.MachineOver(
            BuildingState = new MultipleTabsBuildingState(
                _type,
                _settings,
                ConstructionSettings,
                _detection,
                this,
                site
            )
        );

    protected override void Awakened()
    {
        SetRoof(true);
        FinishedFlyingTo = true;
        base.Awakened();
        _levelUp = MonoServices.Get<UI_LevelUp_Weapon>();
    }

    protected override void Frame()
    {
        var inside = _playerInsideDetection.Exists() && _playerInsideDetection!.Player.Exists();
        SetRoof(!(inside || (_levelUp.Exists() && _levelUp!.Blackened)));
        StateMachine.Tick();
        UpdateVisibility();
    }

    /// <summary>
    /// A level that goes takes its building along: it leaves the published slot and drops its listeners, and
    /// its site is not reset, so nothing is written to the keys the level's end has just wiped.
    /// </summary>
    protected override void Destroying()
    {
        base.Destroying();
        if (BuildingState is null)
            return;
        BuildingState.Unpublish();
        BuildingState.Dispose();
    }

    /// <summary>The level of the upgrade a quest names: bag, blade, speed or health.</summary>
    public int GetCurrent(StatsUpgradeType type) => Mapped(type)?.Index ?? 0;

    /// <summary>One free level of the upgrade that <see cref="GetCurrent"/> reads.</summary>
    public void PurchaseFree(StatsUpgradeType type) => Mapped(type)?.PurchaseFree();

    /// <summary>One of the upgrades of a stat; the damage and capacity stats have several, picked by number.</summary>
    public Upgrade GetUpgrade(StatsUpgradeType type, int number) =>
        type switch
        {
            StatsUpgradeType.Health => BuildingState.HealthUpgrade,
            StatsUpgradeType.Speed => BuildingState.SpeedUpgrade,
            StatsUpgradeType.Capacity => number == 0 ? BuildingState.Bag : BuildingState.Stamina,
            _ => number switch
            {
                0 => BuildingState.Blade,
                1 => BuildingState.Hilt,
                2 => BuildingState.Skill,
                _ => BuildingState.Strength,
            },
        };

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);

    public void TryPlayParticle()
    {
        if (Created.Zone.Exists())
            Created.Zone!.TryPlayParticle();
    }

    public void NotFinishedFlyingToDisable()
    {
        if (Created.Zone.Exists())
            Created.Zone!.SceneObject.SetActive(false);
        if (_construction.Exists())
            _construction!.SetActive(false);
    }

    private Upgrade? Mapped(StatsUpgradeType type) =>
        type switch
        {
            StatsUpgradeType.Capacity => BuildingState.Bag,
            StatsUpgradeType.Power => BuildingState.Blade,
            StatsUpgradeType.Speed => BuildingState.SpeedUpgrade,
            StatsUpgradeType.Health => BuildingState.HealthUpgrade,
            _ => null,
        };

    private void UpdateVisibility()
    {
        var zone = Created.Zone;
        if (ConstructionType == ConstructionType.Completed && IsBuilt)
        {
            if (Constructed.Exists())
                Constructed!.SetActive(Repaired);
            if (zone.Exists())
                zone!.SceneObject.SetActive(Repaired);
            if (_construction.Exists())
                _construction!.SetActive(true);
            return;
        }
        if (FinishedFlyingTo)
        {
            if (zone.Exists() && !zone!.SceneObject.ActiveSelf)
            {
                if (!Added)
                {
                    MonoServices.Get<BuildingsAvailableToPurchase>()?.AddPlayWithDelay(this, 1f);
                    Added = true;
                }
                zone.SceneObject.SetActive(true);
            }
            if (_construction.Exists())
                _construction!.SetActive(true);
            if (FinishedFlyingTo)
                return;
        }
        NotFinishedFlyingToDisable();
    }

    private void SetRoof(bool active)
    {
        foreach (var piece in _roofPieces)
        {
            if (piece.Exists())
                piece!.SetActive(active);
        }
    }
}
