namespace Velmora.Platform;

/// <summary>
/// What an ad callback says about the ad: its unit, the network that served it, the placement it was
/// shown for, and what this showing earned, in dollars.
/// </summary>
public sealed record AdInfo(AdFormat Format, string AdUnitId, string NetworkName, string? Placement, double Revenue);
