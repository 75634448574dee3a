namespace Velmora;

/// <summary>The rewarded ad the game offers.</summary>
public interface IMediatedRewardedAds
{
    bool Showing { get; }

    event Action? OnShowed;

    void Show(AdResponses response);
}
