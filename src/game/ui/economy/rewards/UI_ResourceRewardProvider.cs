namespace Velmora;

/// <summary>The authored table of reward-row templates, one per resource type.</summary>
public sealed class UI_ResourceRewardProvider : ObjectProvider<ResourceType, UI_ResourceReward> { }
