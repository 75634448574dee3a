using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The chest goal: a ladder of steps, each asking for a number of opened chests. Opened chests are passed on
/// to the chest quests; the step decides when the princess shows, and the goal counter reads it.
/// </summary>
public sealed class ReachedGoal : MonoService
{
    private const string Key = "Reached_Goal_Data";

    /// <summary>A gain particle for the goal; not used.</summary>
    [Authored]
    private Particle? _particle;

    /// <summary>Where gains would fly to; not used.</summary>
    [Authored]
    private Transform? _to;

    /// <summary>The chests each step asks for, in step order.</summary>
    [Authored]
    private int[] _requirements = [];

    private RecordPersistence<ReachedGoalData>? _persistence;
    private ReachedGoalData _data = new(0, 0);
    private WaitAndExecute? _waitAndExecute;

    public event Action<ReachedGoal>? OnGoalUpdated;

    public event Action<ReachedGoal>? OnCurrentUpdated;

    public event Action<ReachedGoal>? OnChestOpened;

    public int Current { get; set; }

    public int Index { get; set; }

    /// <summary>The chests the current step asks for; 0 without steps.</summary>
    public int Requirement => _requirements.Length == 0 ? 0 : _requirements[StepIndex];

    public float Percentage => Requirement == 0 ? 0f : Math.Clamp((float)Current / Requirement, 0f, 1f);

    // A step written from outside may also lie past the ladder.
    private int StepIndex => Math.Clamp(Index, 0, Math.Max(_requirements.Length - 1, 0));

    protected override void Initialization()
    {
        _waitAndExecute = new WaitAndExecute(this);
        _data = new ReachedGoalData(0, 0);
        _persistence = new RecordPersistence<ReachedGoalData>(Key, _data);
        Load();
    }

    public void Load()
    {
        _data = _persistence!.Load();
        // A stored step past the ladder (an older save, a shorter ladder) starts on its last step.
        Index = Math.Clamp(_data.Index, 0, Math.Max(_requirements.Length - 1, 0));
        // A stored count outside the step (a negative or huge value) is held inside it, so counting goes on.
        Current = Math.Clamp(_data.Current, 0, Math.Max(Requirement, 0));
    }

    public void Save()
    {
        _data = new ReachedGoalData(Index, Current);
        _persistence?.Save(_data);
    }

    /// <summary>A chest was opened at <paramref name="position"/>: tells the chest quests; the count is not moved here.</summary>
    public void Increment(Vector3 position) => OnChestOpened?.Invoke(this);

    /// <summary>
    /// Counts one chest; a met requirement moves on a step (the last step repeats), starts the count again and is
    /// announced to the goal's listeners before the new count.
    /// </summary>
    public void IncrementAndContinue()
    {
        Current++;
        var completed = Current >= Requirement;
        if (completed)
        {
            Index = Math.Clamp(Index + 1, 0, Math.Max(_requirements.Length - 1, 0));
            Current = 0;
        }
        Save();
        if (!completed)
        {
            Continue();
            return;
        }
        OnGoalUpdated?.Invoke(this);
        OnCurrentUpdated?.Invoke(this);
    }

    public void Continue()
    {
        if (Current >= Requirement)
            OnGoalUpdated?.Invoke(this);
        OnCurrentUpdated?.Invoke(this);
    }
}
