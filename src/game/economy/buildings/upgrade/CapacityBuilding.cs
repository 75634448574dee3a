namespace Velmora;

/// <summary>The capacity building: once paid, it sells room in the player's bag through the world upgrade button.</summary>
public sealed class CapacityBuilding : SingleUpgradeBuilding
{
    private CapacityBuildingState _state = null!;
    private GameAnalyticsEvents? _analytics;

    public Upgrade Upgrade => _state.Upgrade;

    protected override IState CreateWorkingState()
    {
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        return _state = new CapacityBuildingState(Button, Currency, Table, ConstructionSettings);
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (_state is not null)
            Upgrade.OnUpgraded -= Report;
    }

    /// <summary>Sends the upgrade's level; nothing attaches it.</summary>
    public void Report() => _analytics?.CreateDesignEvent(Upgrade.GetUpgradeName(), Upgrade.Index);
}
