using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A tutorial of a defended stage: a machine of steps, each waiting for its check, whose current position is
/// kept under the tutorial's key for the rest of the level so that a restart resumes at the step entered.
/// </summary>
public abstract class StageTutorial : Component
{
    private StateMachine? _stateMachine;
    private IIntPersistence? _persistence;

    /// <summary>The position of the current step in the machine.</summary>
    public int Tutorial_Step { get; set; }

    /// <summary>Hides what the saved step should not show yet.</summary>
    public abstract void Prepare();

    /// <summary>
    /// Registers the key for the level, reads the saved step and builds the machine on it. A saved step the
    /// machine does not have starts it over: another tutorial may keep a larger step under a shared key.
    /// </summary>
    protected void Bind(string key, IState[] steps)
    {
        MonoServices.Get<DeleteOnLevelUpdated>()?.Add(key);
        _persistence = new PreferencesIntPersistence(key, 0);
        var stored = _persistence.Load();
        Tutorial_Step = stored >= 0 && stored < steps.Length ? stored : 0;
        _stateMachine = new StateMachine(steps, steps[Tutorial_Step]);
        _stateMachine.OnUpdated += Set;
    }

    protected override void Started()
    {
        Prepare();
        _stateMachine?.Begin();
    }

    protected override void Frame() => _stateMachine?.Tick();

    protected override void Destroying()
    {
        if (_stateMachine is not null)
            _stateMachine.OnUpdated -= Set;
    }

    public void Set(int index)
    {
        Tutorial_Step = index;
        _persistence?.Save(index);
    }

    protected static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
