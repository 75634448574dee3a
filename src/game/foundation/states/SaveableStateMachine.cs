/*
 * Keeps one state current and stores the name of each saveable state it enters, so that a later
 * Begin can resume there. The constructor gives every state this machine and files it by class
 * and, where it has one, by name. Nothing is current until Begin or a Set call enters a state, and
 * Tick does nothing before then. Switches by class or position both go through Set(IState, bool),
 * which ends the old state, begins the new one and then saves.
 */
namespace Velmora;

/// <summary>A machine that saves the name of the state it enters and resumes it at the next begin.</summary>
public sealed class SaveableStateMachine : IStateMachine
{
    private readonly Dictionary<Type, IState> _typeDictionary = [];
    private readonly Dictionary<string, ISaveableState> _nameDictionary = [];
    private readonly IStringPersistence _persistence;
    private readonly IState[] _states;
    private IState _default;

    public SaveableStateMachine(IState[] states, IStringPersistence persistence, IState @default)
    {
        _states = states;
        foreach (var state in states)
        {
            state.Set(this);
            Add(state);
        }
        _default = @default;
        _persistence = persistence;
    }

    public IState? Current { get; private set; }

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    private void Add(IState state)
    {
        // A state without a name is filed by class only: it can be switched to, but its entry is
        // not saved.
        if (state is not ISaveableState saveable)
        {
            Warnings.Log("Saveable state convertion failed. Must Fix.");
            _typeDictionary.TryAdd(state.GetType(), state);
            return;
        }
        // A refused duplicate stays in _states, so Set(int) still reaches it and the positions of
        // the others do not shift.
        if (_typeDictionary.ContainsKey(state.GetType()) || _nameDictionary.ContainsKey(saveable.Name))
        {
            Warnings.Log("State Already Exists In SaveableStateMachine. Must Fix.");
            return;
        }
        _typeDictionary[state.GetType()] = state;
        _nameDictionary[saveable.Name] = saveable;
    }

    public void Begin()
    {
        var saved = _persistence.Load();
        // An unknown saved name, or a state that refuses loading, falls back to the default.
        if (_nameDictionary.TryGetValue(saved, out var state) && state.Loadable())
            Set(state, true);
        else
            Set(_default, true);
    }

    public void Set(IState state, bool starting)
    {
        Current?.End();
        Current = state;
        state.Begin(starting);
        if (state is ISaveableState { Saveable: true } saveable)
            _persistence.Save(saveable.Name);
    }

    public void Set(Type type)
    {
        if (StateLookup.ByType(_typeDictionary, type) is { } state)
            Set(state, false);
    }

    public void Set(int type)
    {
        if (StateLookup.ByPosition(_states, type) is not { } state)
            return;
        Set(state, false);
    }

    public void Tick() => Current?.Tick();

    public void ChangeDefaultState(IState state) => _default = state;

    public T? State<T>()
        where T : class, IState => StateLookup.Held<T>(_typeDictionary, "SaveableStateMachine");
}
