namespace Velmora.Platform;

/// <summary>
/// The device facilities the game reaches through interfaces: vibration, analytics, ad mediation and
/// attribution. Each is a local stand-in by default, and nothing leaves the machine; a test may put in its
/// own.
/// </summary>
public static class Devices
{
    private static IVibrationDevice _vibration = new LocalVibration();
    private static IAnalyticsSdk _analytics = new LocalAnalytics(AnalyticsJournal.Discarding());
    private static IAdMediation _ads = new LocalAdMediation(AnalyticsJournal.Discarding());
    private static IAttribution _attribution = new LocalAttribution(AnalyticsJournal.Discarding());

    public static IVibrationDevice Vibration
    {
        get => _vibration;
        set => _vibration = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAnalyticsSdk Analytics
    {
        get => _analytics;
        set => _analytics = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAdMediation Ads
    {
        get => _ads;
        set => _ads = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAttribution Attribution
    {
        get => _attribution;
        set => _attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Puts in fresh local stand-ins that record every call in the journal.</summary>
    public static void UseLocal(AnalyticsJournal journal)
    {
        _vibration = new LocalVibration();
        _analytics = new LocalAnalytics(journal);
        _ads = new LocalAdMediation(journal);
        _attribution = new LocalAttribution(journal);
    }
}
