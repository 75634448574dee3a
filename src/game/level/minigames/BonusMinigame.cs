using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A timed bonus round: a countdown in whole seconds beside a stored kill count. Only the frame of the round
/// exists; its completion and its defeat change nothing.
/// </summary>
public sealed class BonusMinigame : Component
{
    public const string Key = "Bonus_Minigame_Data";

    /// <summary>The countdown's length in seconds.</summary>
    [Authored]
    private int _seconds = 60;

    /// <summary>Read by nothing.</summary>
    [Authored]
    private int _enemiesRequired = 20;

    private RoomSpawner[] _spawners = [];
    private BonusMinigameData _data = new();
    private RecordPersistence<BonusMinigameData> _persistence = null!;
    private Routine? _countdown;

    public int Killed { get; set; }

    /// <summary>The countdown's current value in seconds.</summary>
    public int Seconds { get; set; }

    protected override void Awakened()
    {
        _data = new BonusMinigameData();
        _persistence = new RecordPersistence<BonusMinigameData>(Key, _data);
        Load();
        _spawners = GetComponentsInChildren<RoomSpawner>();
        Begin();
    }

    protected override void Destroying() => OnDestroyed();

    public void Begin()
    {
        StopRoutine(_countdown);
        _countdown = StartRoutine(Co_Countdown());
    }

    public void Increase() => Killed++;

    public void Save()
    {
        _data.Killed = Killed;
        _persistence.Save(_data);
    }

    public void Load()
    {
        _data = _persistence.Load();
        Killed = _data.Killed;
    }

    /// <summary>Does nothing.</summary>
    public void Subscribe() { }

    /// <summary>Does nothing.</summary>
    public void Unsubscribe() { }

    /// <summary>Does nothing: a completed round gives nothing.</summary>
    public void Completed() { }

    /// <summary>Does nothing: a lost round costs nothing.</summary>
    public void Defeated() { }

    /// <summary>Does nothing.</summary>
    private void OnDestroyed() { }

    private IEnumerator Co_Countdown()
    {
        Seconds = _seconds;
        while (Seconds >= 0)
        {
            yield return new WaitSeconds(1f);
            Seconds--;
        }
        Defeated();
    }
}
