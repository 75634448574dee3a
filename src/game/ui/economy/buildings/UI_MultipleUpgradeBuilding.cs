/*
 * Ties the window to the four-upgrade building of the current level and decides which rows are
 * visible. The inherited Begin calls Unbind and then Bind, which finds the building, hands its
 * upgrades to the rows and subscribes Open to its entry event. From then on LateFrame reads the
 * power upgrade's level to show or hide the other rows.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window of the four-upgrade building: four rows without tabs. The capacity, health and speed rows show
/// once the first power level is bought.
/// </summary>
public sealed class UI_MultipleUpgradeBuilding : UI_UpgradeBuildingWindow
{
    [Authored]
    private UI_UpgradeBuilding? _powerUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _capacityUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _healthUpgrade;

    [Authored]
    private UI_UpgradeBuilding? _speedUpgrade;

    private MultipleBuildingState? _building;
    private MultipleUpgradeBuilding? _build;

    public MultipleUpgradeBuilding? Building => _build;

    protected override CameraState OpenedCamera => CameraState.UpgradeBuilding;

    protected override Component? Bound => _build;

    protected override void Bind()
    {
        // Both fields become null when no building is found, which lets the inherited land-unlock
        // handler schedule another attempt.
        _build = FindInLevel<MultipleUpgradeBuilding>();
        _building = _build?.BuildingState;
        if (_building is null)
            return;
        _pivot = _build!.Pivot;
        BindRows(
            (_powerUpgrade, _building.DamageUpgrade),
            (_capacityUpgrade, _building.CapacityUpgrade),
            (_healthUpgrade, _building.HealthUpgrade),
            (_speedUpgrade, _building.SpeedUpgrade)
        );
        _building.OnEntered += Open;
    }

    protected override void Unbind()
    {
        // Needs the old _building, so it must run before Bind overwrites the field.
        if (_building is not null)
            _building.OnEntered -= Open;
    }

    protected override void Teleport(Truck player) => _build?.Teleport(player);

    /// <summary>Opens on the building's entry; the window always serves the building it bound.</summary>
    public void Open(MultipleBuildingState buildingState) => Open();

    protected override void LateFrame()
    {
        if (_building is null)
            return;
        // Index 0 hides the three rows; 1 or more shows them.
        var shown = _building.DamageUpgrade.Index > 0;
        Show(_healthUpgrade, shown);
        Show(_speedUpgrade, shown);
        Show(_capacityUpgrade, shown);
    }

    private static void Show(UI_UpgradeBuilding? row, bool shown)
    {
        if (row.Exists() && row!.SceneObject.ActiveSelf != shown)
            row.SceneObject.SetActive(shown);
    }
}
