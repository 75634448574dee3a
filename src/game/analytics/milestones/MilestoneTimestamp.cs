/*
 * Loads the saved reading at start-up, and Set replaces and saves it, so the time since the last
 * milestone is measured across runs.
 */
namespace Velmora;

/// <summary>The play-clock reading at the last wave milestone, seconds, stored under "Milestone_Timestamp_Duration".</summary>
public sealed class MilestoneTimestamp : MonoService
{
    private IFloatPersistence? _persistence;

    public float Duration { get; private set; }

    /// <summary>
    /// Zero means no milestone yet; a reading of 120 at clock 150 gives 30.
    /// </summary>
    public float SinceLastMilestone => Duration <= 0f ? Clock : Clock - Duration;

    private static float Clock => MonoServices.Get<InGameStateManager>()?.Duration ?? 0f;

    protected override void Initialization()
    {
        _persistence = new PreferencesFloatPersistence("Milestone_Timestamp_Duration", 0f);
        Duration = _persistence.Load();
    }

    public void Set()
    {
        Duration = Clock;
        _persistence?.Save(Duration);
    }
}
