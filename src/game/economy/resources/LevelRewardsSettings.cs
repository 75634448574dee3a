namespace Velmora;

/// <summary>The rewards of one level.</summary>
public sealed class LevelRewardsSettings
{
    public int Level;
    public LevelRewardSettings[] Settings = [];
}
