namespace Velmora;

/// <summary>The interstitial in use: showing it only reports a show.</summary>
public sealed class NullMediatedInterstitialAds : IMediatedInterstitialAds
{
    public bool Showing => false;

    public event Action? OnShowed;

    public void Show() => OnShowed?.Invoke();
}
