namespace Velmora;

/// <summary>
/// A single-upgrade building that can report its upgrade's level to analytics. Nothing attaches the reporter;
/// the building only detaches it when it goes.
/// </summary>
public abstract class ReportingUpgradeBuilding : SingleUpgradeBuilding
{
    private GameAnalyticsEvents? _analytics;

    /// <summary>The upgrade of the working state, once it is made.</summary>
    protected abstract Upgrade? Reported { get; }

    /// <summary>The working state, made once when the building wakes.</summary>
    protected abstract IState CreateReportedState();

    protected sealed override IState CreateWorkingState()
    {
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        return CreateReportedState();
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (Reported is { } upgrade)
            upgrade.OnUpgraded -= Report;
    }

    /// <summary>Sends the upgrade's level; nothing attaches it.</summary>
    public void Report()
    {
        if (Reported is { } upgrade)
            _analytics?.CreateDesignEvent(upgrade.GetUpgradeName(), upgrade.Index);
    }
}
