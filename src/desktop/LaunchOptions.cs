namespace Velmora.Desktop;

/// <summary>What the command line asks of a run of the game.</summary>
/// <param name="DataDir">The folder for preferences, analytics and the log.</param>
/// <param name="ScenePath">The content path of the scene to open, without extension.</param>
/// <param name="Width">Window width in pixels before it is fitted to the monitor.</param>
/// <param name="Height">Window height in pixels before it is fitted to the monitor.</param>
/// <param name="Screenshot">Where to write a PNG of the last frame, when asked.</param>
/// <param name="Frames">Frames to run before closing, each a sixtieth of a second; zero runs until closed.</param>
internal sealed record LaunchOptions(
    string DataDir,
    string ScenePath,
    int Width,
    int Height,
    string? Screenshot,
    int Frames
)
{
    public const string DefaultScene = "scenes/main";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Frames run before a screenshot when no count is given: enough for everything to settle.</summary>
    public const int DefaultScreenshotFrames = 5;

    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Velmora");

    /// <summary>
    /// The main scene's save is the default folder; any other scene keeps its own beside it, under its path
    /// (samples/economy in Velmora/samples/economy), so a sample never touches the game's progress.
    /// </summary>
    public static string DefaultDataDirFor(string scenePath) =>
        scenePath == DefaultScene
            ? DefaultDataDir
            : Path.Combine([DefaultDataDir, .. scenePath.Split('/', StringSplitOptions.RemoveEmptyEntries)]);
}
