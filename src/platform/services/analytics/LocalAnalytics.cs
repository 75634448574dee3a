/*
 * Turns analytics calls into journal records and keeps just enough state to answer questions about
 * the remote configuration. Initialize opens that configuration; until then GetRemoteConfigValue
 * returns the caller's default, whatever RemoteValues holds. The event methods do not check for
 * initialisation, so earlier events are recorded too. Fill RemoteValues before Initialize if
 * handlers of RemoteConfigUpdated are to read it, since later changes to the table raise no event.
 */
namespace Velmora.Platform;

/// <summary>
/// The analytics service on this machine: every call becomes a line of the journal and nothing is sent.
/// Its remote configuration is ready once initialised and answers from <see cref="RemoteValues"/>, a
/// local table that is empty unless someone fills it.
/// </summary>
public sealed class LocalAnalytics(AnalyticsJournal journal) : IAnalyticsSdk
{
    private const string Service = "analytics";

    public bool IsInitialized { get; private set; }

    /// <summary>The local stand-in for values fetched from afar.</summary>
    public Dictionary<string, string> RemoteValues { get; } = new(StringComparer.Ordinal);

    public ITrackingPermissionListener? TrackingPermissionListener { get; private set; }

    public string? CustomDimension01 { get; private set; }

    public event Action? RemoteConfigUpdated;

    public void Initialize(string gameKey, string secretKey)
    {
        // The keys are secrets: the journal says only whether they were given.
        journal.Record(
            Service,
            "initialize",
            json =>
            {
                // A null key and an empty one both count as not given.
                json.WriteBoolean("gameKeySet", !string.IsNullOrEmpty(gameKey));
                json.WriteBoolean("secretKeySet", !string.IsNullOrEmpty(secretKey));
            }
        );
        if (IsInitialized)
            return;
        // Set before the event, so a handler that reads the configuration gets the table's values
        // and not its defaults.
        IsInitialized = true;
        RemoteConfigUpdated?.Invoke();
    }

    public void DesignEvent(string eventId, float? value = null) =>
        journal.Record(
            Service,
            "designEvent",
            json =>
            {
                json.WriteString("eventId", eventId);
                // JSON has no NaN or infinity and the writer throws on them, so such a number is
                // dropped while the event keeps its id.
                if (value is { } v && float.IsFinite(v))
                    json.WriteNumber("value", v);
            }
        );

    public void ProgressionEvent(
        ProgressionStatus status,
        string progression01,
        string? progression02 = null,
        string? progression03 = null,
        int? score = null
    ) =>
        journal.Record(
            Service,
            "progressionEvent",
            json =>
            {
                // Written by name, so renaming a member of the enum changes the journal, while
                // renumbering does not.
                json.WriteString("status", status.ToString());
                json.WriteString("progression01", progression01);
                // Absent levels are left out and not written as null. Each is tested by itself, so
                // a third level can appear without a second.
                if (progression02 is not null)
                    json.WriteString("progression02", progression02);
                if (progression03 is not null)
                    json.WriteString("progression03", progression03);
                // Only a missing score is skipped; a score of 0 is written.
                if (score is { } points)
                    json.WriteNumber("score", points);
            }
        );

    public void AdEvent(AdAction action, AdType type, string adNetwork, string placement) =>
        journal.Record(
            Service,
            "adEvent",
            json =>
            {
                json.WriteString("action", action.ToString());
                json.WriteString("type", type.ToString());
                json.WriteString("network", adNetwork);
                json.WriteString("placement", placement);
            }
        );

    public bool IsRemoteConfigReady()
    {
        journal.Record(Service, "isRemoteConfigReady", json => json.WriteBoolean("ready", IsInitialized));
        return IsInitialized;
    }

    public string? GetRemoteConfigValue(string key, string? defaultValue = null)
    {
        // The default covers both an uninitialised service and a missing key. Keys match by exact
        // case, so "Speed" does not find "speed", and an entry holding an empty text is returned
        // as it is. Once initialised, the key must not be null, or the lookup throws.
        var value = IsInitialized && RemoteValues.TryGetValue(key, out var found) ? found : defaultValue;
        journal.Record(
            Service,
            "getRemoteConfigValue",
            json =>
            {
                json.WriteString("key", key);
                // With no entry and no default this writes a JSON null, which tells a miss from an
                // empty text.
                json.WriteString("value", value);
            }
        );
        return value;
    }

    public void SetCustomDimension01(string value)
    {
        CustomDimension01 = value;
        journal.Record(Service, "setCustomDimension01", json => json.WriteString("value", value));
    }

    public void SetTrackingPermissionListener(ITrackingPermissionListener? listener)
    {
        // Replaces the previous listener, and null clears it. The listener is only held here; this
        // class calls none of its methods.
        TrackingPermissionListener = listener;
        journal.Record(
            Service,
            "setTrackingPermissionListener",
            json => json.WriteBoolean("listening", listener is not null)
        );
    }
}
