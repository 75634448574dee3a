using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The one service through which the game reports its design, progression and ad events. Its start-up
/// also starts the analytics and attribution services and makes the remote A/B configuration.
/// </summary>
public sealed class GameAnalyticsEvents : MonoService, ITrackingPermissionListener
{
    /// <summary>The A/B value the remote configuration starts from.</summary>
    [Authored]
    private string _ab_testing_default = "A";

    private AttributionInitialization? _attribution;

    public GameAnalyticsRemoteConfig? RemoteConfig { get; private set; }

    /// <summary>The events sent since start; the developer panel shows it.</summary>
    public int EventSent { get; private set; }

    public string? AB_Testing_Default => RemoteConfig?.Config.Value;

    protected override void Initialization()
    {
        if (!OperatingSystem.IsIOS())
            InitializeSdk();
        _attribution = new AttributionInitialization();
        RemoteConfig = new GameAnalyticsRemoteConfig(_ab_testing_default);
    }

    private static void InitializeSdk() =>
        Devices.Analytics.Initialize(BuildKeys.Keys.AnalyticsGameKey, BuildKeys.Keys.AnalyticsSecretKey);

    public void CreateDesignEvent(string name)
    {
        Devices.Analytics.DesignEvent(name);
        EventSent++;
    }

    public void CreateDesignEvent(string name, float value)
    {
        Devices.Analytics.DesignEvent(name, value);
        EventSent++;
    }

    public void CreateProgressionEvent(ProgressionStatus type, string name)
    {
        Devices.Analytics.ProgressionEvent(type, name);
        EventSent++;
    }

    public void CreateProgressionEvent(ProgressionStatus type, string name, int score)
    {
        Devices.Analytics.ProgressionEvent(type, name, score: score);
        EventSent++;
    }

    /// <summary>An ad event; every one carries the network name "mediation".</summary>
    public void CreateAdEvent(AdAction action, AdType type, string name)
    {
        Devices.Analytics.AdEvent(action, type, "mediation", name);
        EventSent++;
    }

    public void TrackingNotDetermined() => InitializeSdk();

    public void TrackingRestricted() => InitializeSdk();

    public void TrackingDenied() => InitializeSdk();

    public void TrackingAuthorized() => InitializeSdk();
}
