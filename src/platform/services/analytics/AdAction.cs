namespace Velmora.Platform;

/// <summary>What happened to an ad, in an analytics ad event.</summary>
public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
}
