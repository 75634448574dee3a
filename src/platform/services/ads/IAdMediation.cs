namespace Velmora.Platform;

/// <summary>
/// The ad-mediation service: set up with a key and a user, then per ad unit load, ask if ready and show,
/// hearing back through the callbacks.
/// </summary>
public interface IAdMediation
{
    /// <summary>The service's key, a setting of the build.</summary>
    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    void SetVerboseLogging(bool enabled);

    void Initialize();

    bool IsInitialized { get; }

    /// <summary>Raised once the service is ready, with its configuration.</summary>
    event Action<AdSdkConfiguration>? Initialized;

    void LoadAd(AdFormat format, string adUnitId);

    bool IsAdReady(AdFormat format, string adUnitId);

    /// <summary>Shows a loaded ad; <paramref name="placement"/> and <paramref name="customData"/> go with its callbacks.</summary>
    void ShowAd(AdFormat format, string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Opens the service's own screen for checking its networks.</summary>
    void ShowMediationDebugger();

    event Action<AdInfo>? AdLoaded;

    /// <summary>The ad unit and why it did not load.</summary>
    event Action<string, AdError>? AdLoadFailed;

    event Action<AdInfo>? AdDisplayed;

    event Action<AdInfo, AdError>? AdDisplayFailed;

    event Action<AdInfo>? AdClicked;

    event Action<AdInfo>? AdHidden;

    event Action<AdInfo>? AdRevenuePaid;

    event Action<AdInfo, AdReward>? AdRewardReceived;
}
