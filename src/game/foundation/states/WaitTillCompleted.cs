/*
 * Holds the machine in this state until a supplied condition is true, then moves it to a fixed
 * position. The first check runs inside Begin, after the begin callback, so a condition that
 * already holds switches at once, and End runs before Begin has returned. The ended callback runs
 * on any switch away, not only on completion.
 */
namespace Velmora;

/// <summary>Checks a condition when it begins and every tick; once it holds, switches the machine by position.</summary>
public sealed class WaitTillCompleted : State
{
    private readonly Func<bool> _completed;
    private readonly int _transition;
    private readonly Action? _begin;
    private readonly Action? _ended;
    private IStateMachine? _stateMachine;

    public WaitTillCompleted(int transition, Action? begin, Func<bool> completed, Action? ended)
    {
        _transition = transition;
        _begin = begin;
        _completed = completed;
        _ended = ended;
    }

    public override void Set(IStateMachine states) => _stateMachine = states;

    public override void Begin(bool starting)
    {
        _begin?.Invoke();
        Check();
    }

    public override void Tick() => Check();

    public override void End() => _ended?.Invoke();

    private void Check()
    {
        if (_completed())
            _stateMachine?.Set(_transition);
    }
}
