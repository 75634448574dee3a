namespace Velmora;

/// <summary>The rewarded ad in use: showing it only reports a show; the offer is never paid.</summary>
public sealed class NullMediatedRewardedAds : IMediatedRewardedAds
{
    public bool Showing => false;

    public event Action? OnShowed;

    public void Show(AdResponses response) => OnShowed?.Invoke();
}
