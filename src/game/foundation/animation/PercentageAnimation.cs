using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Advances a progress from 0 towards 1 over a duration on a host component's routines, and reports the
/// curve's value at each step. The one-shot form completes a frame after passing 1; the looping form
/// goes back and forth for ever.
/// </summary>
public sealed class PercentageAnimation(Component host)
{
    private readonly Component _host = host;
    private IEnumerator? _routine;
    private Routine? _running;
    private int _run;

    public float Percentage { get; set; }

    public bool Paused { get; set; }

    /// <summary>Whether a routine is remembered: true from <see cref="Animate(float, Curve, DeltaTime, bool, Action)"/> until it ends or stops.</summary>
    public bool Playing => _routine is not null;

    public event Action<float>? OnUpdated;

    public void Animate(PercentageAnimationStructSettings settings, Action? onCompleted) =>
        Animate(settings.Duration, settings.Curve, settings.DeltaTime, settings.Loop, onCompleted);

    public void Animate(PercentageAnimationReferenceSettings reference, Action? onCompleted) =>
        Animate(reference.Settings, onCompleted);

    public void Animate(float duration, Curve? curve, DeltaTime? deltaTime, bool loop, Action? onCompleted)
    {
        Stop();
        curve ??= Curve.Linear();
        var run = ++_run;
        _routine = loop ? Co_Loop(duration, curve, deltaTime) : Co_Once(run, duration, curve, deltaTime, onCompleted);
        if (_host.SceneObject.ActiveInHierarchy)
            _running = _host.StartRoutine(_routine);
        else
            onCompleted?.Invoke();
    }

    public void Stop()
    {
        if (_running is not null)
            _host.StopRoutine(_running);
        _running = null;
        _routine = null;
    }

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    /// <summary>
    /// One step's share of the run. A run of no length has nothing to wait for and covers the whole way in
    /// each step, even while time stands still, so its progress never becomes infinite or undefined.
    /// </summary>
    private static float Share(DeltaTime? deltaTime, float duration) =>
        duration > 0f ? (deltaTime?.Get() ?? GameTime.Delta) / duration : 1f;

    private IEnumerator Co_Once(int run, float duration, Curve curve, DeltaTime? deltaTime, Action? onCompleted)
    {
        Percentage = 0f;
        while (true)
        {
            if (Percentage > 1f)
            {
                onCompleted?.Invoke();
                // The callback may have started a new run; only this one ends here.
                if (_run == run)
                    Stop();
                yield break;
            }
            var active = _host.SceneObject.ActiveInHierarchy;
            if (!active)
                Stop();
            if (!Paused)
            {
                Percentage += Share(deltaTime, duration);
                OnUpdated?.Invoke(curve.Evaluate(Percentage));
            }
            if (!active)
                yield break;
            yield return null;
        }
    }

    private IEnumerator Co_Loop(float duration, Curve curve, DeltaTime? deltaTime)
    {
        Percentage = 0f;
        var forward = true;
        while (true)
        {
            if (!Paused)
            {
                var step = Share(deltaTime, duration);
                Percentage += forward ? step : -step;
                OnUpdated?.Invoke(curve.Evaluate(Percentage));
                if (!forward && Percentage <= 0f)
                    forward = true;
                else if (forward && Percentage >= 1f)
                    forward = false;
            }
            yield return null;
        }
    }
}
