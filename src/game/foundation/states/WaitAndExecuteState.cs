using Velmora.Platform;

namespace Velmora;

/// <summary>Waits a number of seconds, then switches its machine by position; leaving it early does not cancel the switch.</summary>
public sealed class WaitAndExecuteState : State
{
    private readonly WaitAndExecute _waitAndExecute;
    private readonly float _amount;
    private readonly int _transition;
    private IStateMachine? _stateMachine;

    public WaitAndExecuteState(Component behaviour, int state, float amount)
    {
        _waitAndExecute = new WaitAndExecute(behaviour);
        _transition = state;
        _amount = amount;
    }

    public override void Set(IStateMachine states) => _stateMachine = states;

    public override void Begin(bool starting) => _waitAndExecute.Begin(_amount, () => _stateMachine?.Set(_transition));
}
