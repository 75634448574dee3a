using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>A float shown by a subclass, set at once or counted from one value to another over time.</summary>
public abstract class UI_NumberLabel : Component
{
    private Routine? _routine;

    /// <summary>Raised with every number shown.</summary>
    public event Action<float>? OnUpdated;

    public abstract void UpdateLabel(float updatedAmount);

    public void SetLabel(float to) => SetNumber(to);

    public void SetNumber(float updatedAmount)
    {
        OnUpdated?.Invoke(updatedAmount);
        UpdateLabel(updatedAmount);
    }

    /// <summary>Counts over <paramref name="duration"/> seconds; a count already running is dropped without completing.</summary>
    public void AnimateLabel(float from, float to, float duration, Curve? curve, Action? onCompleted)
    {
        TryStop();
        _routine = StartRoutine(Co_Label(from, to, duration, curve ?? Curve.Linear(), onCompleted));
    }

    public void TryStop()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator Co_Label(float from, float to, float duration, Curve curve, Action? onCompleted)
    {
        var t = 0f;
        while (t <= 1f)
        {
            // Without a positive duration the count ends in one step, even with time stopped.
            t += duration > 0f ? GameTime.Delta / duration : float.PositiveInfinity;
            SetNumber(from + (to - from) * Maths.Clamp01(curve.Evaluate(t)));
            yield return null;
        }
        _routine = null;
        onCompleted?.Invoke();
    }
}
