using Velmora.Platform;

namespace Velmora;

/// <summary>Waits a number of seconds, then switches its machine by position; leaving it early does not cancel the switch.</summary>
public sealed class WaitAndExecuteState(Component behaviour, int state, float amount) : State
{
    private readonly WaitAndExecute _waitAndExecute = new(behaviour);

    public override void Begin(bool starting) => _waitAndExecute.Begin(amount, () => Machine?.Set(state));
}
