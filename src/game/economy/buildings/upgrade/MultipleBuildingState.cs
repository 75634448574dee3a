using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of the four-upgrade building: it owns the capacity, damage, health and speed upgrades,
/// shows the building's stages by the sum of their levels and reports every level gained. Its sensor announces
/// the player in every state of the building.
/// </summary>
public sealed class MultipleBuildingState : UpgradeBuildingState<MultipleBuildingState>
{
    private readonly GameAnalyticsEvents? _analytics;

    public MultipleBuildingState(
        ResourceType? type,
        MultipleUpgradeRequirementSettings upgrades,
        ConstructionSettings settings,
        PlayerDetection? detection,
        MultipleUpgradeBuilding building
    )
        : base(detection, settings)
    {
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        Building = building;
        CapacityUpgrade = new CapacityUpgrade("Capacity_Upgrade", type, upgrades.CapacityRequirements, null);
        DamageUpgrade = new DamageUpgrade("Damage_Upgrade", type, upgrades.DamageRequirements, null);
        HealthUpgrade = new HealthUpgrade("Health_Upgrade", type, upgrades.HealthRequirements);
        SpeedUpgrade = new SpeedUpgrade("Speed_Upgrade", type, upgrades.SpeedRequirements, null);
        Listen();
    }

    public MultipleUpgradeBuilding Building { get; }

    public CapacityUpgrade CapacityUpgrade { get; }

    public DamageUpgrade DamageUpgrade { get; }

    public HealthUpgrade HealthUpgrade { get; }

    public SpeedUpgrade SpeedUpgrade { get; }

    public override Upgrade[] All => [CapacityUpgrade, DamageUpgrade, HealthUpgrade, SpeedUpgrade];

    public override void Begin(bool starting) => UpdateVisuals();

    /// <summary>Does nothing: the building stays as it is.</summary>
    public override void End() { }

    protected override void Report(Upgrade upgrade) =>
        _analytics?.CreateDesignEvent(upgrade.GetUpgradeName(), upgrade.Index);
}
