namespace Velmora;

/// <summary>The saved kill count of the bonus minigame.</summary>
public sealed class BonusMinigameData
{
    public int Killed;
}
