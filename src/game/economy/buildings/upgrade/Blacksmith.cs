using Velmora.Platform;

namespace Velmora;

/// <summary>The blacksmith: once paid, it sells damage levels through the world upgrade button beside it.</summary>
public sealed class Blacksmith : SingleUpgradeBuilding
{
    /// <summary>What a camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    private BlacksmithState _state = null!;
    private GameAnalyticsEvents? _analytics;

    public Transform? Pivot => _pivot;

    public Upgrade Upgrade => _state.Upgrade;

    protected override IState CreateWorkingState()
    {
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        return _state = new BlacksmithState(Button, Currency, Table, ConstructionSettings);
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
