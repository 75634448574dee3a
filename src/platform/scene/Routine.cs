using System.Collections;

namespace Velmora.Platform;

/// <summary>
/// A resumable per-frame routine of a component. It ends when it finishes, is stopped, or its object is
/// deactivated or destroyed; disabling the component does not end it.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    internal IWait? Wait;
    internal int LastStepFrame = -1;
    internal bool Stepping;

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
        Wait = null;
    }

    /// <summary>Runs until the next wait; returns false once the routine is over.</summary>
    internal bool Step(Scene scene)
    {
        Stepping = true;
        try
        {
            while (!IsDone && _stack.Count > 0)
            {
                var top = _stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception error)
                {
                    Log.Error($"Routine of {Owner.SceneObject.Path} ({Owner.GetType().Name}) failed: {error}");
                    Finish();
                    return false;
                }
                if (IsDone)
                    return false;
                if (!more)
                {
                    _stack.Pop();
                    continue;
                }
                switch (top.Current)
                {
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    case Routine other:
                        Wait = new WaitForRoutine(other);
                        return true;
                    case IWait wait:
                        wait.Begin(scene);
                        Wait = wait;
                        return true;
                    default:
                        Wait = null;
                        return true;
                }
            }
            Finish();
            return false;
        }
        finally
        {
            Stepping = false;
        }
    }
}

/// <summary>What a routine waits for before its next step.</summary>
public interface IWait
{
    /// <summary>Called when the routine yields this wait.</summary>
    void Begin(Scene scene);

    /// <summary>Whether the routine may step again now.</summary>
    bool IsOver(Scene scene);
}

/// <summary>Waits seconds of scaled time; a time scale of 0 holds it, and zero or less lasts one frame.</summary>
public sealed class WaitSeconds(float seconds) : IWait
{
    private double _end;

    public float Seconds { get; } = seconds;

    public void Begin(Scene scene) => _end = scene.Time.Now + Seconds;

    public bool IsOver(Scene scene) => scene.Time.Now >= _end;
}

/// <summary>Waits until another routine is over.</summary>
internal sealed class WaitForRoutine(Routine other) : IWait
{
    public void Begin(Scene scene) { }

    public bool IsOver(Scene scene) => other.IsDone;
}

/// <summary>The routines of a scene, stepped once a frame in the order they started.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.LastStepFrame = scene.Time.FrameCount;
        _routines.Add(routine);
        if (!routine.Step(scene))
            Drop(routine);
    }

    public void StepAll()
    {
        var frame = scene.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count && i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDone || routine.LastStepFrame == frame)
                continue;
            var owner = routine.Owner;
            if (owner.IsBeingDestroyed || !owner.SceneObject.ActiveInHierarchy)
            {
                routine.Finish();
                continue;
            }
            if (routine.Wait is not null && !routine.Wait.IsOver(scene))
                continue;
            routine.LastStepFrame = frame;
            routine.Step(scene);
        }
        _routines.RemoveAll(r =>
        {
            if (!r.IsDone)
                return false;
            r.Owner.Routines?.Remove(r);
            return true;
        });
    }

    private void Drop(Routine routine)
    {
        _routines.Remove(routine);
        routine.Owner.Routines?.Remove(routine);
    }
}
