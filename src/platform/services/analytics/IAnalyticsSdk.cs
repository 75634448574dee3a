namespace Velmora.Platform;

/// <summary>The game-analytics service: events, the remote configuration and a custom dimension.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Starts the service with the game's keys (settings of the build).</summary>
    void Initialize(string gameKey, string secretKey);

    bool IsInitialized { get; }

    /// <summary>A design event: a name of parts joined by colons, with an optional number.</summary>
    void DesignEvent(string eventId, float? value = null);

    /// <summary>A progression event: a status, up to three level names (broadest first) and an optional score.</summary>
    void ProgressionEvent(
        ProgressionStatus status,
        string progression01,
        string? progression02 = null,
        string? progression03 = null,
        int? score = null
    );

    void AdEvent(AdAction action, AdType type, string adNetwork, string placement);

    /// <summary>Whether the remote configuration has arrived.</summary>
    bool IsRemoteConfigReady();

    /// <summary>The remote configuration's text under a key, or the default when it has none.</summary>
    string? GetRemoteConfigValue(string key, string? defaultValue = null);

    /// <summary>Raised when the remote configuration has arrived or changed.</summary>
    event Action? RemoteConfigUpdated;

    void SetCustomDimension01(string value);

    /// <summary>Who hears the answers to the tracking-permission question; none to stop listening.</summary>
    void SetTrackingPermissionListener(ITrackingPermissionListener? listener);
}
