namespace Velmora.Platform;

/// <summary>What watching a rewarded ad earned.</summary>
public sealed record AdReward(string Label, int Amount);
