namespace Velmora;

/// <summary>One row of an upgrade table: the price of the next level and what that level adds.</summary>
public sealed class UpgradeRequirementSettings
{
    /// <summary>The price of the next level, in units of the upgrade's resource.</summary>
    public int Cost;

    /// <summary>What the next level adds to the upgrade's stat.</summary>
    public float Increase;
}
