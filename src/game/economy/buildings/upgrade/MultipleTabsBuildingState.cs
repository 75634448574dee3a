using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of the player upgrade building: it owns the nine upgrades the building sells, shows the
/// building's stages by the sum of their levels, publishes the building while it runs and reports every level
/// gained. Its entry sensor announces the player in every state of the building.
/// </summary>
public sealed class MultipleTabsBuildingState : UpgradeBuildingState<MultipleTabsBuildingState>
{
    private readonly GameAnalyticsEvents? _analytics;
    private readonly MultipleTabsUpgradeBuilding _building;
    private readonly UnlockedSpecifiedBuildings? _unlockedSpecifiedBuildings;
    private readonly ConstructionState _constructionState;

    public MultipleTabsBuildingState(
        ResourceType? type,
        MultipleTabsUpgradeRequirementSettings upgrades,
        ConstructionSettings settings,
        PlayerDetection? detection,
        MultipleTabsUpgradeBuilding building,
        ConstructionState constructionState
    )
        : base(detection, settings)
    {
        _unlockedSpecifiedBuildings = MonoServices.Get<UnlockedSpecifiedBuildings>();
        _analytics = MonoServices.Get<GameAnalyticsEvents>();
        _building = building;
        _constructionState = constructionState;
        Blade = new DamageUpgrade("Blade_Upgrade", type, upgrades.BladeRequirements, null);
        Hilt = new DamageUpgrade("Hilt_Upgrade", type, upgrades.HiltRequirements, null);
        Skill = new DamageUpgrade("Skill_Upgrade", type, upgrades.SkillRequirements, null);
        Strength = new DamageUpgrade("Strength_Upgrade", type, upgrades.StrengthRequirements, null);
        Bag = new CapacityUpgrade("Bag_Upgrade", type, upgrades.BagRequirements, null);
        Stamina = new CapacityUpgrade("Stamina_Upgrade", type, upgrades.StaminaRequirements, null);
        HealthUpgrade = new HealthUpgrade("Health_Upgrade", type, upgrades.HealthRequirements);
        SpeedUpgrade = new SpeedUpgrade("Speed_Upgrade", type, upgrades.SpeedRequirements, null);
        LightsaberCombo = new RopeLengthUpgrade("Lightsaber_Combo_Upgrade", type, upgrades.RopeLengthRequirements, 0);
        Listen();
    }

    public DamageUpgrade Blade { get; }

    public DamageUpgrade Hilt { get; }

    public DamageUpgrade Skill { get; }

    public DamageUpgrade Strength { get; }

    public CapacityUpgrade Bag { get; }

    public CapacityUpgrade Stamina { get; }

    public HealthUpgrade HealthUpgrade { get; }

    public SpeedUpgrade SpeedUpgrade { get; }

    public RopeLengthUpgrade LightsaberCombo { get; }

    /// <summary>The nine upgrades, in the order they are built.</summary>
    public override Upgrade[] All =>
        [Blade, Hilt, Skill, Strength, Bag, Stamina, HealthUpgrade, SpeedUpgrade, LightsaberCombo];

    public override void Begin(bool starting)
    {
        UpdateVisuals();
        if (_unlockedSpecifiedBuildings.Exists())
            _unlockedSpecifiedBuildings!.PlayerUpgradeBuilding = _building;
    }

    /// <summary>Unpublishes the building and reopens its site from nothing paid.</summary>
    public override void End()
    {
        Unpublish();
        _constructionState.Reset();
    }

    /// <summary>Clears the published building when it is this one.</summary>
    public void Unpublish()
    {
        if (_unlockedSpecifiedBuildings.Exists() && _unlockedSpecifiedBuildings!.PlayerUpgradeBuilding == _building)
            _unlockedSpecifiedBuildings.PlayerUpgradeBuilding = null;
    }

    protected override void Report(Upgrade upgrade)
    {
        _analytics?.CreateDesignEvent("Upgrades:Player:" + upgrade.Name);
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is { } milestone)
        {
            var number = milestone.Number.ToString("00", CultureInfo.InvariantCulture);
            _analytics?.CreateDesignEvent("Milestones:Upgrades:Stat_Upgraded_" + number, milestone.SinceLastMilestone);
            milestone.Set();
        }
    }
}
