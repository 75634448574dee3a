namespace Velmora.Platform;

/// <summary>Which of the attribution service's environments a run reports to.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}

/// <summary>How much the attribution service itself logs.</summary>
public enum AttributionLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}

/// <summary>How the attribution service is started: the game's app token (a setting of the build) and options.</summary>
public sealed class AttributionConfig(string appToken, AttributionEnvironment environment, bool allowSuppressLogLevel)
{
    public string AppToken { get; } = appToken ?? "";

    public AttributionEnvironment Environment { get; } = environment;

    /// <summary>Whether <see cref="AttributionLogLevel.Suppress"/> may be chosen.</summary>
    public bool AllowSuppressLogLevel { get; } = allowSuppressLogLevel;

    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Info;

    /// <summary>Whether reports may be sent while the game is in the background.</summary>
    public bool SendInBackground { get; set; }
}
