using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>A component that runs one delayed call on itself, or at once when it is inactive or the delay is not positive.</summary>
public sealed class WaitTime : Component
{
    private Routine? _routine;

    public void Begin(float wait, Action? OnCompleted)
    {
        if (SceneObject.ActiveInHierarchy && wait > 0f)
        {
            if (_routine is not null)
                StopRoutine(_routine);
            _routine = StartRoutine(Co_Wait(wait, OnCompleted));
            return;
        }
        OnCompleted?.Invoke();
    }

    private static IEnumerator Co_Wait(float wait, Action? onCompleted)
    {
        yield return new WaitSeconds(wait);
        onCompleted?.Invoke();
    }

    public void Stop()
    {
        if (_routine is null)
            return;
        StopRoutine(_routine);
        _routine = null;
    }
}
