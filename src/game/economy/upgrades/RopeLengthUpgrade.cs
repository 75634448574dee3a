namespace Velmora;

/// <summary>The combo length upgrade: its level, from a given start, lengthens every attack's combo.</summary>
public sealed class RopeLengthUpgrade(
    string name,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    int startingIndex
) : Upgrade(name, type, settings, startingIndex)
{
    public override float GetCurrent() => 5f;

    public override string GetUpgradeName() => "Saber_Combo_Upgraded";
}
