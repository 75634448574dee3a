using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The four-upgrade building: once paid, it sells capacity, damage, health and speed levels; quest rewards grant
/// free levels through it, and its window opens when the player walks in.
/// </summary>
public sealed class MultipleUpgradeBuilding : UpgradeBuildingHost
{
    /// <summary>What the window's camera looks at.</summary>
    [Authored]
    private Transform? _pivot;

    /// <summary>Where <see cref="Teleport"/> puts the player.</summary>
    [Authored]
    private Transform? _standPivot;

    /// <summary>The entry sensor that opens the window.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The upgrade tables.</summary>
    [Authored]
    private MultipleUpgradeRequirementSettings _settings = new();

    public MultipleBuildingState BuildingState { get; private set; } = null!;

    public Transform? Pivot => _pivot;

    protected override IState CreateWorkingState() =>
        BuildingState = new MultipleBuildingState(Currency, _settings, ConstructionSettings, _detection, this);

    protected override void Destroying()
    {
        base.Destroying();
        BuildingState?.Dispose();
    }

    /// <summary>One free level of the upgrade of a stat; quest rewards call it once per level they grant.</summary>
    public void PurchaseFree(StatsUpgradeType type) => Mapped(type)?.PurchaseFree();

    public int GetCurrent(StatsUpgradeType type) => Mapped(type)?.Index ?? 0;

    public void Teleport(Truck? player) => BuildingAssembly.Teleport(player, _standPivot);

    private Upgrade? Mapped(StatsUpgradeType type) =>
        type switch
        {
            StatsUpgradeType.Capacity => BuildingState.CapacityUpgrade,
            StatsUpgradeType.Power => BuildingState.DamageUpgrade,
            StatsUpgradeType.Speed => BuildingState.SpeedUpgrade,
            StatsUpgradeType.Health => BuildingState.HealthUpgrade,
            _ => null,
        };
}
