namespace Velmora.Platform;

/// <summary>The kinds of ad unit the ad mediation serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
}
