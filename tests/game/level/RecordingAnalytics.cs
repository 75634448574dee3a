namespace Velmora.Game.Tests.Level;

/// <summary>
/// An analytics stand-in that keeps the design and progression events it is sent, as text, and the placements
/// of its ad events apart.
/// </summary>
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<string> Events { get; } = [];

    public List<string> Ads { get; } = [];

    public bool IsInitialized { get; private set; }

    public event Action? RemoteConfigUpdated
    {
        add { }
        remove { }
    }

    public void Initialize(string gameKey, string secretKey) => IsInitialized = true;

    public void DesignEvent(string eventId, float? value = null) => Events.Add(eventId);

    public void ProgressionEvent(
        ProgressionStatus status,
        string progression01,
        string? progression02 = null,
        string? progression03 = null,
        int? score = null
    ) => Events.Add(status + ":" + progression01);

    public void AdEvent(AdAction action, AdType type, string adNetwork, string placement) => Ads.Add(placement);

    public bool IsRemoteConfigReady() => true;

    public string? GetRemoteConfigValue(string key, string? defaultValue = null) => defaultValue;

    /// <summary>Not kept.</summary>
    public void SetCustomDimension01(string value) { }

    /// <summary>Not kept.</summary>
    public void SetTrackingPermissionListener(ITrackingPermissionListener? listener) { }
}
