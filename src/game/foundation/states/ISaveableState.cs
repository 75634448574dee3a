namespace Velmora;

/// <summary>A state that a <see cref="SaveableStateMachine"/> can remember by name and resume.</summary>
public interface ISaveableState : IState
{
    string Name { get; }

    /// <summary>Whether entering this state is saved.</summary>
    bool Saveable { get; }

    /// <summary>Whether a saved name of this state may be resumed.</summary>
    bool Loadable();
}
