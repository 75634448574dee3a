using Velmora.Platform;

namespace Velmora;

/// <summary>One rewarded offer: its placement name, its reward, and the ad events of its show, click and watch.</summary>
public sealed class AdResponses
{
    private readonly Action? _onReceive;
    private readonly AdType _type;
    private readonly GameAnalyticsEvents? _gameAnalytics;

    public AdResponses(string ad, Action? onReceive, AdType type)
    {
        Name = ad;
        _onReceive = onReceive;
        _type = type;
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
    }

    public string Name { get; }

    public void Show() => _gameAnalytics?.CreateAdEvent(AdAction.Show, _type, Name + "_Show");

    public void Clicked() => _gameAnalytics?.CreateAdEvent(AdAction.Clicked, _type, Name + "_Clicked");

    public void Receive()
    {
        _gameAnalytics?.CreateAdEvent(AdAction.RewardReceived, _type, Name + "_Watched");
        _onReceive?.Invoke();
    }
}
