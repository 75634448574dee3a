namespace Velmora;

/// <summary>
/// What the upgrade and item milestone clocks share: the play-clock reading at the last milestone and the
/// running number of the next, stored as one record under the clock's key.
/// </summary>
public abstract class NumberedMilestoneTimestamp : MonoService
{
    private RecordPersistence<MilestoneTimestampData>? _persistence;
    private MilestoneTimestampData _data = new();

    /// <summary>The preferences key of the record.</summary>
    protected abstract string Key { get; }

    /// <summary>The play-clock reading at the last milestone, seconds.</summary>
    public float Duration { get; private set; }

    public int Number { get; private set; }

    /// <summary>Seconds of play since the last milestone; all of it when there was none.</summary>
    public float SinceLastMilestone => Duration <= 0f ? Clock : Clock - Duration;

    private static float Clock => MonoServices.Get<InGameStateManager>()?.Duration ?? 0f;

    protected override void Initialization()
    {
        _persistence = new RecordPersistence<MilestoneTimestampData>(
            Key,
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
