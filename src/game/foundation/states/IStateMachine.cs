namespace Velmora;

/// <summary>Switches between the states it was built with, and ticks the current one.</summary>
public interface IStateMachine
{
    IState? Current { get; }

    void Tick();

    void Set(IState state, bool starting);

    void Set(Type type);

    void Set(int type);

    void Begin();

    void ChangeDefaultState(IState state);

    T? State<T>()
        where T : class, IState;
}
