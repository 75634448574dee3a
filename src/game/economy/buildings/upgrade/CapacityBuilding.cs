namespace Velmora;

/// <summary>The capacity building: once paid, it sells room in the player's bag through the world upgrade button.</summary>
public sealed class CapacityBuilding : ReportingUpgradeBuilding
{
    private CapacityBuildingState? _state;

    public Upgrade Upgrade => _state!.Upgrade;

    protected override Upgrade? Reported => _state?.Upgrade;

    protected override IState CreateReportedState() =>
        _state = new CapacityBuildingState(Button, Currency, Table, ConstructionSettings);
}
