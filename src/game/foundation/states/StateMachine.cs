namespace Velmora;

/// <summary>
/// The machine every owner uses: switching ends the current state, begins the new one and raises
/// <see cref="OnStateUpdated"/>. A class or position it lacks only warns.
/// </summary>
public class StateMachine : IStateMachine
{
    private readonly Dictionary<Type, IState> _dictionary = [];
    private readonly IState[] _states;
    private IState _default;

    public StateMachine(IState[] states, IState @default)
    {
        _states = states;
        foreach (var state in states)
        {
            state.Set(this);
            _dictionary.TryAdd(state.GetType(), state);
        }
        _default = @default;
    }

    public IState? Current { get; private set; }

    /// <summary>Raised after every switch.</summary>
    public event Action? OnStateUpdated;

    /// <summary>Raised by a switch by position, before it, with the position.</summary>
    public event Action<int>? OnUpdated;

    public void Begin() => Set(_default, true);

    public void Set(IState state, bool starting)
    {
        Current?.End();
        Current = state;
        state.Begin(starting);
        OnStateUpdated?.Invoke();
    }

    public void Set(Type type)
    {
        if (StateLookup.ByType(_dictionary, type) is { } state)
            Set(state, false);
    }

    public void Set(int type)
    {
        if (StateLookup.ByPosition(_states, type) is not { } state)
            return;
        OnUpdated?.Invoke(type);
        Set(state, false);
    }

    public void Tick() => Current?.Tick();

    public void ChangeDefaultState(IState state) => _default = state;

    public T? State<T>()
        where T : class, IState => StateLookup.Held<T>(_dictionary, "StateMachine");
}
