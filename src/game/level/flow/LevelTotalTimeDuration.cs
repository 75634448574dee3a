/*
 * Loads a running total at initialization and adds the frame's time on each Tick call; it has no
 * frame hook of its own, so InGameStateManager's Frame drives it.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>A second play clock, in seconds, stored under "Level_Total_Time_Duration".</summary>
public sealed class LevelTotalTimeDuration : MonoService
{
    private IFloatPersistence? _persistence;

    public float Duration { get; private set; }

    protected override void Initialization()
    {
        _persistence = new PreferencesFloatPersistence("Level_Total_Time_Duration", 0f);
        Duration = _persistence.Load();
    }

    public void Tick()
    {
        Duration += GameTime.Delta;
        _persistence?.Save(Duration);
    }

    public void Restart()
    {
        Duration = 0f;
        // Stored at once, so the next load starts from zero too.
        _persistence?.Save(0f);
    }
}
