namespace Velmora;

/// <summary>A health level that only counts; the health building reads it.</summary>
public sealed class HealthUpgrade(string name, ResourceType? type, UpgradeRequirementSettings[] settings)
    : Upgrade(name, type, settings, 0)
{
    public override float GetCurrent() => 1f;

    public override string GetUpgradeName() => "Health_Upgraded";
}
