using Velmora.Platform;

namespace Velmora;

/// <summary>The blacksmith: once paid, it sells damage levels through the world upgrade button beside it.</summary>
public sealed class Blacksmith : ReportingUpgradeBuilding
{
    /// <summary>What a camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    private BlacksmithState? _state;

    public Transform? Pivot => _pivot;

    public Upgrade Upgrade => _state!.Upgrade;

    protected override Upgrade? Reported => _state?.Upgrade;

    protected override IState CreateReportedState() =>
        _state = new BlacksmithState(Button, Currency, Table, ConstructionSettings);
}
