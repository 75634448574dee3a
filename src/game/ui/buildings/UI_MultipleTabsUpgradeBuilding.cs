using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window of the player upgrade building: three tabs of rows, one row for each of the building's nine
/// upgrades. It binds a quarter of a second after its first frame, and again for each newly loaded level.
/// </summary>
public sealed class UI_MultipleTabsUpgradeBuilding : UI_UpgradeBuildingWindow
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
    private UI_Button? _tab01Button;

    [Authored]
    private SceneObject? _tab01;

    [Authored]
    private UI_Button? _tab02Button;

    [Authored]
    private SceneObject? _tab02;

    [Authored]
    private UI_Button? _tab03Button;

    [Authored]
    private SceneObject? _tab03;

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

    /// <summary>The colour asked of the selected tab's button.</summary>
    [Authored]
    private Color _color = Color.White;

    private MultipleTabsBuildingState? _building;
    private MultipleTabsUpgradeBuilding? _build;
    private WaitAndExecute _waitExecute = null!;

    public SceneObject? TutorialHand => _tutorialHand;

    public SceneObject? TabTutorialHand => _tabTutorialHand;

    public SceneObject? BagTutorialHand => _bagTutorialHand;

    public SceneObject? Tab02 => _tab02;

    public MultipleTabsUpgradeBuilding? Building => _build;

    protected override CameraState OpenedCamera => CameraState.UpgradeBuilding;

    protected override Component? Bound => _build;

    protected override void Initialization()
    {
        _waitExecute = new WaitAndExecute(this);
        base.Initialization();
        SwitchTab(1);
    }

    protected override void BecameEnabled()
    {
        base.BecameEnabled();
        Attach(_tab01Button, SwitchToTap01);
        Attach(_tab02Button, SwitchToTap02);
        Attach(_tab03Button, SwitchToTap03);
    }

    protected override void BecameDisabled()
    {
        base.BecameDisabled();
        Detach(_tab01Button, SwitchToTap01);
        Detach(_tab02Button, SwitchToTap02);
        Detach(_tab03Button, SwitchToTap03);
    }

    protected override void BindSoon() => _waitExecute.Begin(BindDelay, Begin);

    protected override void Bind()
    {
        _build = Scene.Current?.FindFirst<MultipleTabsUpgradeBuilding>();
        if (!_build.Exists())
        {
            _build = null;
            _building = null;
            return;
        }
        _pivot = _build!.Pivot;
        _building = _build.BuildingState;
        _bladeUpgrade?.Initialize(_building.Blade);
        _hiltUpgrade?.Initialize(_building.Hilt);
        _skillUpgrade?.Initialize(_building.Skill);
        _strengthUpgrade?.Initialize(_building.Strength);
        _bagUpgrade?.Initialize(_building.Bag);
        _staminaUpgrade?.Initialize(_building.Stamina);
        _healthUpgrade?.Initialize(_building.HealthUpgrade);
        _speedUpgrade?.Initialize(_building.SpeedUpgrade);
        _lightsaberUpgrade?.Initialize(_building.LightsaberCombo);
        _building.OnEntered += Open;
    }

    protected override void Unbind()
    {
        if (_building is not null)
            _building.OnEntered -= Open;
    }

    protected override void Teleport(Truck player) => _build?.Teleport(player);

    /// <summary>Opens on the building's entry; the window always serves the building it bound.</summary>
    public void Open(MultipleTabsBuildingState buildingState) => Open();

    public void SwitchTab(int number) =>
        ShowTab(number, _color, (_tab01Button, _tab01), (_tab02Button, _tab02), (_tab03Button, _tab03));

    public void SwitchToTap01() => SwitchTab(1);

    public void SwitchToTap02() => SwitchTab(2);

    public void SwitchToTap03() => SwitchTab(3);

    /// <summary>Does nothing: the tab pointer needs no animation.</summary>
    public void BeginAnimation() { }

    /// <summary>Does nothing: the tab pointer needs no animation.</summary>
    public void StopAnimation() { }

    private static void Attach(UI_Button? button, Action handler)
    {
        if (button.Exists())
            button!.OnPressed += handler;
    }

    private static void Detach(UI_Button? button, Action handler)
    {
        if (button.Exists())
            button!.OnPressed -= handler;
    }
}
