namespace Velmora;

/// <summary>
/// The base that states share: it keeps its machine and does nothing on begin, tick and end unless a
/// state says otherwise. The machine never raises the events; a state raises them where it must.
/// </summary>
public abstract class State : IState
{
    public event Action? OnBegin;

    public event Action? OnEnd;

    /// <summary>The machine that holds this state, stored by <see cref="Set"/>.</summary>
    protected IStateMachine? Machine { get; private set; }

    public virtual void Set(IStateMachine states) => Machine = states;

    /// <summary>Does nothing by default.</summary>
    public virtual void Begin(bool starting) { }

    /// <summary>Does nothing by default.</summary>
    public virtual void Tick() { }

    /// <summary>Does nothing by default.</summary>
    public virtual void End() { }

    protected void RaiseBegin() => OnBegin?.Invoke();

    protected void RaiseEnd() => OnEnd?.Invoke();
}
