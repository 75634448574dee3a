namespace Velmora;

/// <summary>The interstitial ad the game can show.</summary>
public interface IMediatedInterstitialAds
{
    bool Showing { get; }

    event Action? OnShowed;

    void Show();
}
