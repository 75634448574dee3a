namespace Velmora;

/// <summary>
/// The play-clock reading at the last of the player's item purchases, and the running number of the next,
/// stored under "Items_Milestone_Timestamp_Duration".
/// </summary>
public sealed class ItemsMilestoneTimestamp : NumberedMilestoneTimestamp
{
    protected override string Key => "Items_Milestone_Timestamp_Duration";
}
