/*
 * Adds a fourth tab and the worker building's rows to the shared tabbed window. A pending flag set
 * by the base class makes its Frame call Begin, which runs Unbind and then Bind. Bind looks up the
 * building, gives each row its upgrade and subscribes Open to the entry event. Tab switching stays
 * in the base class, which reads the extended Tabs list and calls ListenToTabs as the window is
 * enabled and disabled.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window of the workers' upgrade building: four tabs of rows, one row for each of the eleven worker upgrades.
/// It binds on its first frame, and again for each newly loaded level.
/// </summary>
public sealed class UI_WorkerMultipleTabsUpgradeBuilding : UI_TabbedUpgradeBuildingWindow
{
    [Authored]
    private UI_Button? _tab04Button;

    [Authored]
    private SceneObject? _tab04;

    [Authored]
    private UI_UpgradeBuilding? _headUpgrade;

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
    private UI_UpgradeBuilding? _speedUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _teleporterUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _containerA;

    [Authored]
    private UI_UpgradeBuilding? _containerB;

    [Authored]
    private UI_UpgradeBuilding? _basement;

    private WorkerMultipleTabsBuildingState? _building;
    private WorkerUpgradeBuilding? _build;

    public WorkerUpgradeBuilding? Building => _build;

    protected override CameraState OpenedCamera => CameraState.WorkerUpgradeBuilding;

    protected override Component? Bound => _build;

    /// <summary>
    /// Appending keeps the inherited numbers 1 to 3 and makes this tab number 4. SwitchTab walks
    /// this list, so a page missing from it would not be hidden when another tab is chosen.
    /// </summary>
    protected override (UI_Button? Button, SceneObject? Page)[] Tabs => [.. base.Tabs, (_tab04Button, _tab04)];

    protected override void Bind()
    {
        _build = FindInLevel<WorkerUpgradeBuilding>();
        _building = _build?.BuildingState;
        // Without a building the rows keep their earlier upgrades and _pivot stays null, as Begin
        // cleared it.
        if (_building is null)
            return;
        _pivot = _build!.Pivot;
        BindRows(
            (_headUpgrade, _building.Head),
            (_hiltUpgrade, _building.Hilt),
            (_skillUpgrade, _building.Skill),
            (_strengthUpgrade, _building.Strength),
            (_bagUpgrade, _building.Bag),
            (_staminaUpgrade, _building.Stamina),
            (_speedUpgrade, _building.SpeedUpgrade),
            (_teleporterUpgrade, _building.WorkerTeleporterUpgrade),
            (_containerA, _building.ContainerA),
            (_containerB, _building.ContainerB),
            (_basement, _building.Basement)
        );
        _building.OnEntered += Open;
    }

    protected override void Unbind()
    {
        // Detaches from the state bound last, so it has to come before Bind replaces _building.
        if (_building is not null)
            _building.OnEntered -= Open;
    }

    protected override void Teleport(Truck player) => _build?.Teleport(player);

    /// <summary>Opens on the building's entry; the window always serves the building it bound.</summary>
    public void Open(WorkerMultipleTabsBuildingState buildingState) => Open();

    public void SwitchToTap04() => SwitchTab(4);

    protected override void ListenToTabs(bool attach)
    {
        // The base call handles the first three buttons; leaving it out would make them stop
        // responding.
        base.ListenToTabs(attach);
        Listen(_tab04Button, SwitchToTap04, attach);
    }
}
