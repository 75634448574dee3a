namespace Velmora;

/// <summary>
/// The play-clock reading at the last of the player's stat upgrades, and the running number of the next,
/// stored under "Upgrades_Milestone_Timestamp_Duration".
/// </summary>
public sealed class UpgradesMilestoneTimestamp : MonoService
{
    private RecordPersistence<MilestoneTimestampData>? _persistence;
    private MilestoneTimestampData _data = new();

    /// <summary>The play-clock reading at the last milestone, seconds.</summary>
    public float Duration { get; private set; }

    public int Number { get; private set; }

    /// <summary>Seconds of play since the last milestone; all of it when there was none.</summary>
    public float SinceLastMilestone => Duration <= 0f ? Clock : Clock - Duration;

    private static float Clock => MonoServices.Get<InGameStateManager>()?.Duration ?? 0f;

    protected override void Initialization()
    {
        _persistence = new RecordPersistence<MilestoneTimestampData>(
            "Upgrades_Milestone_Timestamp_Duration",
            new MilestoneTimestampData { Duration = Duration, Number = 1 }
        );
        _data = _persistence.Load();
        Duration = _data.Duration;
        Number = _data.Number;
    }

    public void Set()
    {
        Duration = Clock;
        Number++;
        _data.Duration = Duration;
        _data.Number = Number;
        _persistence?.Save(_data);
    }
}
