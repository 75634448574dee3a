using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player upgrade building: a site to pay for, then a workshop that sells the player's nine levelled upgrades
/// for one resource. Its roof hides while the player is inside, its stages grow with the levels bought, and the
/// first time its pay zone is found hidden it asks the reveal queue to fly the camera to it. Destroyed, it is a
/// site again; the levels stay.
/// </summary>
public sealed class MultipleTabsUpgradeBuilding : DestroyableBuilding, IBuilding
{
    public const string RepairedKey = "Player_Upgrade_Multiple_Repaired";

    /// <summary>What the window's camera looks at, and the reveal's target once the site is gone.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>The sensor inside the building, which hides the roof.</summary>
    [Authored]
    private PlayerDetection? _playerInsideDetection;

    [Authored]
    private SceneObject?[] _roofPieces = [];

    /// <summary>The scaffold, hidden until the reveal has reached the building.</summary>
    [Authored]
    private SceneObject? _construction;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The entry sensor that opens the window.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The finished building, hidden while the site is open.</summary>
    [Authored]
    private SceneObject? _constructed;

    /// <summary>The currency of all nine upgrades.</summary>
    [Authored]
    private ResourceType? _type;

    /// <summary>The upgrade tables.</summary>
    [Authored]
    private MultipleTabsUpgradeRequirementSettings _settings = new();

    /// <summary>Played when the building's health runs out.</summary>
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

    private BuildingAssembly _parts = null!;
    private UI_LevelUp_Weapon? _levelUp;

    public MultipleTabsBuildingState BuildingState { get; private set; } = null!;

    public IStateMachine StateMachine => _parts.StateMachine;

    public Transform? Pivot => _pivot;

    public Construction Created => _parts.Construction;

    public ConstructionState ConstructionState => _parts.ConstructionState;

    public IDamageable Damageable => _parts.Damageable;

    public IHealth Health => _parts.Health;

    /// <summary>The repair flag's store; written, never read back.</summary>
    public IBoolPersistence Persistence => _parts.Persistence;

    public UniqueID? UniqueID { get; private set; }

    public bool Repaired => _parts.Repaired;

    public bool FinishedFlyingTo { get; set; }

    /// <summary>True once the building has been queued for the reveal.</summary>
    public bool Added { get; private set; }

    public bool IsBuilt => StateMachine.Current == BuildingState;

    /// <summary>The pay pad while the site is open, else the authored pivot.</summary>
    public Transform? Target => Created.Zone.Exists() ? Created.Zone!.Transform : _pivot;

    protected override void Awakened()
    {
        SetRoof(true);
        UniqueID = GetComponent<UniqueID>();
        var id = UniqueID.Exists() ? UniqueID!.uniqueId : SceneObject.Name;
        FinishedFlyingTo = true;
        _parts = new BuildingAssembly(
            Transform,
            id,
            RepairedKey,
            _healthSettings,
            _damageableSettings,
            _constructionType,
            _constructionZonePrefab,
            _constructionSettings,
            _constructed,
            typeof(MultipleTabsBuildingState),
            _particle
        );
        BuildingState = new MultipleTabsBuildingState(
            _type,
            _settings,
            _constructionSettings,
            _detection,
            this,
            _parts.ConstructionState
        );
        _parts.Assemble(_parts.MachineOver(BuildingState));
        _levelUp = MonoServices.Get<UI_LevelUp_Weapon>();
    }

    protected override void Started() => StateMachine.Begin();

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
        _parts?.Dispose();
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

    /// <summary>Empties its health, which turns it back into a site.</summary>
    public override void DestroyBuilding() => _parts.DestroyBuilding();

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

    public void Check(IHealth health) => _parts.Check(health);

    public void Repair() => _parts.Repair();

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
        if (_constructionType == ConstructionType.Completed && IsBuilt)
        {
            if (_constructed.Exists())
                _constructed!.SetActive(Repaired);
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
