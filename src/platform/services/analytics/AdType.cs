namespace Velmora.Platform;

/// <summary>The kind of ad an analytics ad event is about.</summary>
public enum AdType
{
    Undefined = 0,
    Video = 1,
    RewardedVideo = 2,
    Interstitial = 3,
    Banner = 4,
}
