namespace Velmora;

/// <summary>One reward row of the golden chest, the offline earnings and the level-up window.</summary>
public sealed class LevelRewardSettings
{
    public ResourceType? Type;
    public int Amount;
}
