namespace Velmora;

/// <summary>One phase of something's behaviour, driven by an <see cref="IStateMachine"/>.</summary>
public interface IState
{
    event Action? OnBegin;

    event Action? OnEnd;

    /// <summary>Hands the state its machine, once, when the machine is built.</summary>
    void Set(IStateMachine states);

    /// <summary>The state becomes current; <paramref name="starting"/> is true only when the machine begins.</summary>
    void Begin(bool starting);

    void Tick();

    void End();
}
