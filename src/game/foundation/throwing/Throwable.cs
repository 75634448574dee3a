/*
 * Flies the transform named in its settings to a target, in a routine run by the given component.
 * Both Throw overloads store the target and call Begin, which replaces a flight in progress.
 * Co_Throw reads the target's position once, so a target that moves later is not followed. A
 * finished flight runs the callback and then the optional destruction; Stop ends it with neither.
 */
using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Moves a thing along a ballistic arc to a target transform or point. The arc is fixed at launch from the
/// straight-line distance, so it lands exactly on the point whatever the frame times.
/// </summary>
public sealed class Throwable(Component behaviour, ThrowableSettings settings)
{
    private readonly ThrowableSettings _settings = settings.Copy();
    private readonly Component _behaviour = behaviour;
    private Transform? _target;
    private Vector3 _position;
    private Routine? _routine;

    public void Throw(Transform target, Action? onCompleted = null)
    {
        _target = target;
        Begin(onCompleted);
    }

    public void Throw(Vector3 target, Action? onCompleted = null)
    {
        _target = null;
        _position = target;
        Begin(onCompleted);
    }

    public void Begin(Action? onCompleted)
    {
        // On an inactive object nothing starts, and the callback is not run.
        if (!_behaviour.SceneObject.ActiveInHierarchy)
            return;
        Stop();
        _routine = _behaviour.StartRoutine(Co_Throw(onCompleted));
    }

    public void Stop()
    {
        if (_routine is null)
            return;
        _behaviour.StopRoutine(_routine);
        _routine = null;
    }

    public IEnumerator Co_Throw(Action? onCompleted)
    {
        var moved = _settings.Transform;
        if (moved.Exists())
        {
            moved.SetParent(null);
            if (_target.Exists())
                _position = _target.Position;
            else
                Debugger.Logger<WarningLogger>().Log("Target is Null");
            var target = _position;
            var distance = Vector3.Distance(moved.Position, target);
            var theta = _settings.Angle * 0.017453292f;
            // Range formula solved for speed: distance 10, angle 45 and gravity 10 give sqrt(10 /
            // (1 / 10)) = 10, so vx and vy are about 7.07 and the flight lasts about 1.41 seconds.
            var speed = MathF.Sqrt(distance / (MathF.Sin(2f * theta) / _settings.Gravity));
            var vx = speed * MathF.Cos(theta);
            var vy = speed * MathF.Sin(theta);
            var duration = distance / vx;
            moved.LookAt(target);
            var t = 0f;
            // "While t < T": an undefined flight time (a throw to where the thing already is) lands at once.
            while (t < duration && moved.Exists())
            {
                yield return null;
                if (!moved.Exists())
                    break;
                var dt = GameTime.Delta;
                t += dt;
                // Per-frame steps only approximate the arc, so the last one is replaced by the
                // exact target.
                if (t < duration)
                    moved.Translate(new Vector3(0f, dt * (vy - t * _settings.Gravity), vx * dt));
                else
                    moved.Position = target;
                // Checked after the landing step too, so a target below the floor height ends at
                // that height, above or below its own X and Z.
                if (_settings.DontLetItPassAParticularYPosition && moved.Position.Y <= _settings.GlobalYPosition)
                {
                    moved.Position = new Vector3(target.X, _settings.GlobalYPosition, target.Z);
                    break;
                }
            }
        }
        // Runs before the destruction so the callback can still use the thing; it may destroy it
        // itself, hence the second existence check.
        onCompleted?.Invoke();
        if (_settings.SelfDestroyOnCompleted && moved.Exists())
            moved.SceneObject.Destroy();
    }
}
