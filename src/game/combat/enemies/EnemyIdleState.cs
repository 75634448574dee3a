using Velmora.Platform;

namespace Velmora;

/// <summary>An enemy's pause before it sets off: 2.3 s after it begins, the machine moves to the next state.</summary>
public sealed class EnemyIdleState : State
{
    /// <summary>Seconds of the pause.</summary>
    private const float Pause = 2.3f;

    private readonly Type _state;
    private readonly WaitAndExecute _waitAndExecute;

    public EnemyIdleState(Component behaviour, Type state)
    {
        _state = state;
        _waitAndExecute = new WaitAndExecute(behaviour);
    }

    public override void Begin(bool starting) => _waitAndExecute.Begin(Pause, Transition);

    public void Transition() => Machine?.Set(_state);
}
