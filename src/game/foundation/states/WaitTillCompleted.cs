namespace Velmora;

/// <summary>Checks a condition when it begins and every tick; once it holds, switches the machine by position.</summary>
public sealed class WaitTillCompleted(int transition, Action? begin, Func<bool> completed, Action? ended) : State
{
    public override void Begin(bool starting)
    {
        begin?.Invoke();
        Check();
    }

    public override void Tick() => Check();

    public override void End() => ended?.Invoke();

    private void Check()
    {
        if (completed())
            Machine?.Set(transition);
    }
}
