namespace Velmora;

/// <summary>A player state for the pole minigame that listens for the game's end; nothing builds it.</summary>
public sealed class CharacterPoleMinigameState : State
{
    /// <summary>Never raised, so subscribers are not kept.</summary>
    public static event Action? OnStaticBegin
    {
        add { }
        remove { }
    }

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public static event Action? OnWantSwim
    {
        add { }
        remove { }
    }

    public override void Begin(bool starting) => PoleMinigame.OnEnded += Transition;

    public override void End() => PoleMinigame.OnEnded -= Transition;

    /// <summary>Does nothing: the state names no state to move on to.</summary>
    public void Transition() { }
}
