namespace Velmora.Platform;

/// <summary>
/// Everything a run keeps in its data folder, started with one call: the folder and its lock, the log
/// sinks (game.log and the console), the preferences store and the analytics journal behind the local
/// device stand-ins. The host calls <see cref="EndFrame"/> after every frame, <see cref="FocusChanged"/>
/// when the window gains or loses focus, and disposes it after the scene has quit, which writes
/// what is pending. When the folder cannot be written or another copy holds it, <see cref="Problem"/>
/// says so once and the run keeps everything in memory; <see cref="Notice"/> says, for the player, whenever
/// progress is not being saved.
/// </summary>
public sealed class LocalData : IDisposable
{
    private readonly IDisposable? _console;
    private readonly LogFile? _logFile;
    private readonly AnalyticsJournal _journal;
    private bool _disposed;

    private LocalData(
        DataFolder folder,
        IDisposable? console,
        LogFile? logFile,
        PreferencesStore preferences,
        AnalyticsJournal journal
    )
    {
        Folder = folder;
        _console = console;
        _logFile = logFile;
        Preferences = preferences;
        _journal = journal;
    }

    /// <summary>Opens the data folder (the default one unless a path is given) and starts what lives in it.</summary>
    public static LocalData Start(string? dataDirectory = null, bool consoleLog = true)
    {
        // The console sink comes first, so that a problem with the folder is printed.
        var console = consoleLog ? ConsoleLog.Attach() : null;
        var folder = DataFolder.Open(dataDirectory);
        var logFile = folder.IsWritable ? LogFile.Attach(folder.File(LogFile.FileName)) : null;
        var preferences = PreferencesStore.Open(folder);
        Platform.Preferences.Use(preferences);
        var journal = folder.IsWritable
            ? AnalyticsJournal.Open(folder.File(AnalyticsJournal.FileName))
            : AnalyticsJournal.Discarding();
        Devices.UseLocal(journal);
        return Current = new LocalData(folder, console, logFile, preferences, journal);
    }

    /// <summary>The data of the running game; none before <see cref="Start"/> and after disposal.</summary>
    public static LocalData? Current { get; private set; }

    public DataFolder Folder { get; }

    public PreferencesStore Preferences { get; }

    public AnalyticsJournal Journal => _journal;

    /// <summary>Why nothing will be saved, for the log; none when all is well.</summary>
    public string? Problem => Folder.Problem;

    /// <summary>Why progress is not being saved at the moment, in a short line for the player; none while it is.</summary>
    public string? Notice => Folder.Notice ?? Preferences.Notice;

    /// <summary>The end-of-frame hook: <paramref name="now"/> is the scene's unscaled time in seconds.</summary>
    public void EndFrame(double now) => Preferences.Tick(now);

    /// <summary>Losing focus writes pending preferences at once, since the game may not come back.</summary>
    public void FocusChanged(bool focused)
    {
        if (!focused)
            Preferences.Flush();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (Current == this)
            Current = null;
        Preferences.Flush();
        if (ReferenceEquals(Platform.Preferences.Store, Preferences))
            Platform.Preferences.Reset();
        _journal.Dispose();
        Devices.UseLocal(AnalyticsJournal.Discarding());
        _logFile?.Dispose();
        _console?.Dispose();
        Folder.Dispose();
    }
}
