using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Starts the ad service and, once it is ready, installs the rewarded and interstitial ads (the null
/// ones). Before that, offers and interstitials do nothing and nothing reports showing.
/// </summary>
public sealed class MediatedAds : MonoService, IDisposable
{
    /// <summary>Nothing reads it.</summary>
    [Authored]
    private float _interstitialDuration = 45f;

    /// <summary>Nothing reads it.</summary>
    [Authored]
    private bool _interstitialAfterDuration;

    private Levels? _dungeon;

    public IMediatedRewardedAds? Rewarded { get; private set; }

    public IMediatedInterstitialAds? Interstitial { get; private set; }

    /// <summary>Seconds since an ad was last shown.</summary>
    public float DurationSinceLast { get; private set; }

    public bool Showing => (Rewarded?.Showing ?? false) || (Interstitial?.Showing ?? false);

    protected override void Initialization()
    {
        var ads = Devices.Ads;
        ads.Initialized += Setup;
        ads.SetSdkKey(BuildKeys.Keys.AdSdkKey);
        ads.SetUserId(DeviceIdentity.UniqueIdentifier);
        ads.SetVerboseLogging(true);
        ads.Initialize();
        _dungeon = MonoServices.Get<Levels>();
    }

    public void Setup(AdSdkConfiguration configuration)
    {
        Rewarded = new NullMediatedRewardedAds();
        Interstitial = new NullMediatedInterstitialAds();
        Rewarded.OnShowed += Restart;
        Interstitial.OnShowed += Restart;
    }

    protected override void Frame()
    {
        if (Rewarded is not null && Interstitial is not null && !Showing)
            DurationSinceLast += GameTime.Delta;
    }

    public void Restart() => DurationSinceLast = 0f;

    public void TryShowInterstitials() => Interstitial?.Show();

    public void Dispose()
    {
        Devices.Ads.Initialized -= Setup;
        if (Rewarded is not null)
            Rewarded.OnShowed -= Restart;
        if (Interstitial is not null)
            Interstitial.OnShowed -= Restart;
    }
}
