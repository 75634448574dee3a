namespace Velmora;

/// <summary>The hospital: once paid, it sells health levels through the world upgrade button beside it.</summary>
public sealed class Hospital : SingleUpgradeBuilding
{
    protected override IState CreateWorkingState() => new HospitalState(Button, Currency, Table, ConstructionSettings);
}
