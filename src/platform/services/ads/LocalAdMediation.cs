/*
 * Answers ad calls from memory, the set of loaded format and unit pairs being the state that links
 * them. LoadAd adds a pair once Initialize has run, IsAdReady looks it up and ShowAd takes it out,
 * so a showing needs a load before it. Events are raised inside the call that causes them, after
 * its journal line, and are not replayed, so handlers must be subscribed before the call.
 */
namespace Velmora.Platform;

/// <summary>
/// The ad mediation on this machine: every call becomes a line of the journal and nothing is fetched. A
/// unit loads at once once the service is initialised; showing it "plays" at once (displayed, revenue of
/// 0, the reward for a rewarded unit, hidden), and nobody ever clicks. Its debugger screen shows nothing.
/// </summary>
public sealed class LocalAdMediation(AnalyticsJournal journal) : IAdMediation
{
    private const string Service = "ads";
    private const string Network = "local";

    /// <summary>
    /// Units loaded and not yet shown. Loading one twice before a show still allows a single
    /// showing, and the same id under the other format is a separate entry.
    /// </summary>
    private readonly HashSet<(AdFormat, string)> _ready = [];
    private string _sdkKey = "";

    public bool IsInitialized { get; private set; }

    public string UserId { get; private set; } = "";

    public bool VerboseLogging { get; private set; }

    public event Action<AdSdkConfiguration>? Initialized;
    public event Action<AdInfo>? AdLoaded;
    public event Action<string, AdError>? AdLoadFailed;
    public event Action<AdInfo>? AdDisplayed;
    public event Action<AdInfo, AdError>? AdDisplayFailed;
#pragma warning disable CS0067 // Nobody clicks an ad on this machine.
    public event Action<AdInfo>? AdClicked;
#pragma warning restore CS0067
    public event Action<AdInfo>? AdHidden;
    public event Action<AdInfo>? AdRevenuePaid;
    public event Action<AdInfo, AdReward>? AdRewardReceived;

    public void SetSdkKey(string sdkKey)
    {
        // Null becomes empty, so the length tests here and in Initialize need no null check.
        _sdkKey = sdkKey ?? "";
        // The key is a secret: the journal says only whether it was given.
        journal.Record(Service, "setSdkKey", json => json.WriteBoolean("sdkKeySet", _sdkKey.Length > 0));
    }

    public void SetUserId(string userId)
    {
        UserId = userId ?? "";
        journal.Record(Service, "setUserId", json => json.WriteString("userId", UserId));
    }

    public void SetVerboseLogging(bool enabled)
    {
        VerboseLogging = enabled;
        journal.Record(Service, "setVerboseLogging", json => json.WriteBoolean("enabled", enabled));
    }

    public void Initialize()
    {
        // Recorded ahead of the guard: a repeated call still leaves a line, but Initialized is
        // raised only the first time.
        journal.Record(Service, "initialize", json => json.WriteBoolean("sdkKeySet", _sdkKey.Length > 0));
        if (IsInitialized)
            return;
        // Set before the event, so a handler of Initialized can call LoadAd at once and succeed.
        IsInitialized = true;
        Initialized?.Invoke(new AdSdkConfiguration("", IsTestMode: true));
    }

    /// <summary>
    /// Raises either AdLoaded or AdLoadFailed. Initialisation is checked first, so an empty unit id
    /// gives -1 before Initialize and -2 after it.
    /// </summary>
    public void LoadAd(AdFormat format, string adUnitId)
    {
        journal.Record(Service, "loadAd", json => Unit(json, format, adUnitId));
        if (!IsInitialized)
            AdLoadFailed?.Invoke(adUnitId, new AdError(-1, "the ad service is not initialised"));
        else if (string.IsNullOrEmpty(adUnitId))
            AdLoadFailed?.Invoke(adUnitId ?? "", new AdError(-2, "no ad unit"));
        else
        {
            // Added before the event, so a handler of AdLoaded may show the ad straight away.
            _ready.Add((format, adUnitId));
            AdLoaded?.Invoke(new AdInfo(format, adUnitId, Network, null, 0));
        }
    }

    public bool IsAdReady(AdFormat format, string adUnitId)
    {
        var ready = _ready.Contains((format, adUnitId));
        journal.Record(
            Service,
            "isAdReady",
            json =>
            {
                Unit(json, format, adUnitId);
                json.WriteBoolean("ready", ready);
            }
        );
        return ready;
    }

    public void ShowAd(AdFormat format, string adUnitId, string? placement = null, string? customData = null)
    {
        journal.Record(
            Service,
            "showAd",
            json =>
            {
                Unit(json, format, adUnitId);
                if (placement is not null)
                    json.WriteString("placement", placement);
                if (customData is not null)
                    json.WriteString("customData", customData);
            }
        );
        // Built before the readiness check because the failure callback carries it too. The
        // placement travels in it; customData goes only to the journal.
        var info = new AdInfo(format, adUnitId, Network, placement, 0);
        // Remove both tests and uses up the load: load, show, show ends in -3. Doing it before the
        // callbacks lets a handler of AdHidden load the next ad without losing that entry.
        if (!_ready.Remove((format, adUnitId)))
        {
            AdDisplayFailed?.Invoke(info, new AdError(-3, "the ad is not loaded"));
            return;
        }
        AdDisplayed?.Invoke(info);
        AdRevenuePaid?.Invoke(info);
        // The reward comes before AdHidden, so a handler of the hiding can already tell whether
        // one was earned.
        if (format == AdFormat.Rewarded)
            AdRewardReceived?.Invoke(info, new AdReward("reward", 1));
        AdHidden?.Invoke(info);
    }

    /// <summary>Does nothing visible: there is no debugger screen on this machine.</summary>
    public void ShowMediationDebugger() => journal.Record(Service, "showMediationDebugger");

    private static void Unit(System.Text.Json.Utf8JsonWriter json, AdFormat format, string adUnitId)
    {
        json.WriteString("format", format.ToString());
        json.WriteString("adUnitId", adUnitId);
    }
}
