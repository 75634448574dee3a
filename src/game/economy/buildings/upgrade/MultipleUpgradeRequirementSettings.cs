namespace Velmora;

/// <summary>The four upgrade tables of the four-upgrade building.</summary>
public sealed class MultipleUpgradeRequirementSettings
{
    public UpgradeRequirementSettings[] CapacityRequirements = [];

    public UpgradeRequirementSettings[] DamageRequirements = [];

    public UpgradeRequirementSettings[] HealthRequirements = [];

    public UpgradeRequirementSettings[] SpeedRequirements = [];
}
