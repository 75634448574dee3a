using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Pops its transform's local scale from one value to another along a curve, for authored bindings.</summary>
public sealed class TransformScalePopup : Component
{
    private Routine? _routine;

    /// <summary>Raised when a pop starts running.</summary>
    public event Action? OnBegin;

    /// <summary>When false, pops are skipped and report their completion at once.</summary>
    public bool ShouldPop { get; set; } = true;

    public void Begin(Vector3AnimationSettings animationSettings, Action? onCompleted) =>
        BeginPopup(
            animationSettings.From,
            animationSettings.To,
            animationSettings.Duration,
            animationSettings.AnimationCurve,
            onCompleted
        );

    /// <summary>Starts a pop over <paramref name="duration"/> seconds; one already running is dropped without completing.</summary>
    public void BeginPopup(Vector3 from, Vector3 to, float duration, Curve? curve, Action? onCompleted)
    {
        if (!ShouldPop)
        {
            onCompleted?.Invoke();
            return;
        }
        StopAnimation();
        _routine = StartRoutine(Co_Popup(from, to, duration, curve ?? Curve.Linear(), onCompleted));
    }

    public void StopAnimation()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    public void ResetTo1() => Transform.LocalScale = Vector3.One;

    public void BeginPopupInstantly(Vector3AnimationSettings settings) => Transform.LocalScale = settings.To;

    private IEnumerator Co_Popup(Vector3 from, Vector3 to, float duration, Curve curve, Action? onCompleted)
    {
        OnBegin?.Invoke();
        var progress = 0f;
        while (progress <= 1f)
        {
            progress += Step(duration);
            // The curve may overshoot; the scale never passes the end value.
            var value = Maths.Clamp01(curve.Evaluate(progress));
            Transform.LocalScale = from + (to - from) * value;
            yield return null;
        }
        _routine = null;
        onCompleted?.Invoke();
    }

    /// <summary>This frame's share of the duration; without a positive duration the pop ends in one step, even with time stopped.</summary>
    private static float Step(float duration) => duration > 0f ? GameTime.Delta / duration : float.PositiveInfinity;
}
