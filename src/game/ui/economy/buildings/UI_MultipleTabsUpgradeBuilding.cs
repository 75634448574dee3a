using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window of the player upgrade building: three tabs of rows, one row for each of the building's nine
/// upgrades. It binds a quarter of a second after its first frame, and again for each newly loaded level.
/// </summary>
public sealed class UI_MultipleTabsUpgradeBuilding : UI_TabbedUpgradeBuildingWindow
{
    /// <summary>Seconds after the first frame before the window binds.</summary>
    private const float BindDelay = 0.25f;

    /// <summary>The tutorial's pointer at the first row.</summary>
    [Authored]
    private SceneObject? _tutorialHand;

    /// <summary>The tutorial's pointer at the second tab's button.</summary>
    [Authored]
    private SceneObject? _tabTutorialHand;

    /// <summary>The tutorial's pointer at the bag row.</summary>
    [Authored]
    private SceneObject? _bagTutorialHand;

    [Authored]
    private UI_UpgradeBuilding? _bladeUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _hiltUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _skillUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _strengthUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _bagUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _staminaUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _healthUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _speedUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _lightsaberUpgrade;

    private MultipleTabsBuildingState? _building;
    private MultipleTabsUpgradeBuilding? _build;
    private WaitAndExecute _waitExecute = null!;

    public SceneObject? TutorialHand => _tutorialHand;

    public SceneObject? TabTutorialHand => _tabTutorialHand;

    public SceneObject? BagTutorialHand => _bagTutorialHand;

    public MultipleTabsUpgradeBuilding? Building => _build;

    protected override CameraState OpenedCamera => CameraState.UpgradeBuilding;

    protected override Component? Bound => _build;

    protected override void Initialization()
    {
        _waitExecute = new WaitAndExecute(this);
        base.Initialization();
    }

    protected override void BindSoon() => _waitExecute.Begin(BindDelay, Begin);

    protected override void Bind()
    {
        _build = FirstRoomBuilding() ?? FindInLevel<MultipleTabsUpgradeBuilding>();
        _building = _build?.BuildingState;
        if (_building is null)
            return;
        _pivot = _build!.Pivot;
        BindRows(
            (_bladeUpgrade, _building.Blade),
            (_hiltUpgrade, _building.Hilt),
            (_skillUpgrade, _building.Skill),
            (_strengthUpgrade, _building.Strength),
            (_bagUpgrade, _building.Bag),
            (_staminaUpgrade, _building.Stamina),
            (_healthUpgrade, _building.HealthUpgrade),
            (_speedUpgrade, _building.SpeedUpgrade),
            (_lightsaberUpgrade, _building.LightsaberCombo)
        );
        _building.OnEntered += Open;
    }

    /// <summary>The building of the dungeon's first room, when the floor has one and the room names it.</summary>
    private static MultipleTabsUpgradeBuilding? FirstRoomBuilding()
    {
        var rooms = MonoServices.Get<DungeonBuilder>()?.Instantiated;
        if (rooms is not { Count: > 0 } || !rooms[0].Exists())
            return null;
        var building = rooms[0].MultipleTabsUpgradeBuilding;
        return building.Exists() ? building : null;
    }

    protected override void Unbind()
    {
        if (_building is not null)
            _building.OnEntered -= Open;
    }

    protected override void Teleport(Truck player) => _build?.Teleport(player);

    /// <summary>Opens on the building's entry; the window always serves the building it bound.</summary>
    public void Open(MultipleTabsBuildingState buildingState) => Open();

    /// <summary>Does nothing: the tab pointer needs no animation.</summary>
    public void BeginAnimation() { }

    /// <summary>Does nothing: the tab pointer needs no animation.</summary>
    public void StopAnimation() { }
}
