namespace Velmora;

/// <summary>
/// The play-clock reading at the last of the player's stat upgrades, and the running number of the next,
/// stored under "Upgrades_Milestone_Timestamp_Duration".
/// </summary>
public sealed class UpgradesMilestoneTimestamp : NumberedMilestoneTimestamp
{
    protected override string Key => "Upgrades_Milestone_Timestamp_Duration";
}
