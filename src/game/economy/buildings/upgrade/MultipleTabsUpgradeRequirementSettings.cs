namespace Velmora;

/// <summary>
/// The upgrade tables of the tabbed upgrade buildings. The player's building uses all but the storage and
/// teleporter tables, which belong to the workers' building.
/// </summary>
public sealed class MultipleTabsUpgradeRequirementSettings
{
    public UpgradeRequirementSettings[] BladeRequirements = [];

    public UpgradeRequirementSettings[] HiltRequirements = [];

    public UpgradeRequirementSettings[] SkillRequirements = [];

    public UpgradeRequirementSettings[] StrengthRequirements = [];

    public UpgradeRequirementSettings[] BagRequirements = [];

    public UpgradeRequirementSettings[] StaminaRequirements = [];

    public UpgradeRequirementSettings[] HealthRequirements = [];

    public UpgradeRequirementSettings[] SpeedRequirements = [];

    /// <summary>The workers' building: the three container upgrades of the first storage building.</summary>
    public UpgradeRequirementSettings[] StorageRequirements = [];

    public UpgradeRequirementSettings[] RopeLengthRequirements = [];

    /// <summary>The workers' building: the teleporter, which only counts.</summary>
    public UpgradeRequirementSettings[] TeleporterRequirements = [];
}
