namespace Velmora.Platform;

/// <summary>
/// The keys and tokens of the analytics, ad and attribution services: settings of the build, empty by
/// default. They are secrets, so nothing logs or journals them; the services record only whether one
/// was given.
/// </summary>
public sealed class ServiceKeys : Asset
{
    [Authored]
    private string _analyticsGameKey = "";

    [Authored]
    private string _analyticsSecretKey = "";

    [Authored]
    private string _adSdkKey = "";

    [Authored]
    private string _attributionAppToken = "";

    /// <summary>The second attribution app token, for the start-up that nothing calls.</summary>
    [Authored]
    private string _secondAttributionAppToken = "";

    public string AnalyticsGameKey => _analyticsGameKey;

    public string AnalyticsSecretKey => _analyticsSecretKey;

    public string AdSdkKey => _adSdkKey;

    public string AttributionAppToken => _attributionAppToken;

    public string SecondAttributionAppToken => _secondAttributionAppToken;
}
