namespace Velmora.Platform;

/// <summary>The attribution service on this machine: starting it is a line of the journal and nothing is sent.</summary>
public sealed class LocalAttribution(AnalyticsJournal journal) : IAttribution
{
    public bool IsStarted { get; private set; }

    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        // The app token is a secret: the journal says only whether it was given.
        journal.Record(
            "attribution",
            "start",
            json =>
            {
                json.WriteBoolean("appTokenSet", config.AppToken.Length > 0);
                json.WriteString("environment", config.Environment.ToString());
                json.WriteString("logLevel", config.LogLevel.ToString());
                json.WriteBoolean("allowSuppressLogLevel", config.AllowSuppressLogLevel);
                json.WriteBoolean("sendInBackground", config.SendInBackground);
            }
        );
        IsStarted = true;
    }
}
