using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One pending delayed call run by a component's routines. A delay of zero or less calls back at once and
/// leaves a pending wait running; a new wait replaces the pending one.
/// </summary>
public sealed class WaitAndExecute(Component behaviour)
{
    private readonly Component _behaviour = behaviour;
    private Routine? _routine;

    public bool IsPlaying => _routine is not null;

    public void Begin(float duration, Action? onCompleted)
    {
        if (!(duration > float.Epsilon))
        {
            onCompleted?.Invoke();
            return;
        }
        Stop();
        _routine = _behaviour.StartRoutine(Co_WaitAndExecute(duration, onCompleted));
    }

    private IEnumerator Co_WaitAndExecute(float duration, Action? onCompleted)
    {
        yield return new WaitSeconds(duration);
        // Forget first, so a callback that begins again starts a wait of its own.
        _routine = null;
        onCompleted?.Invoke();
    }

    public void Stop()
    {
        if (_routine is null)
            return;
        _behaviour.StopRoutine(_routine);
        _routine = null;
    }
}
