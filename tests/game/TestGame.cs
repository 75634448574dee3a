using System.Numerics;

namespace Velmora.Game.Tests;

/// <summary>
/// The real game on a host without a window: a scene file loaded from the content folder, a throwaway
/// data folder, a fixed clock and seed, and a screen of 540×960. Tests drive it as a player would, by
/// touches on the screen, and read what the screen shows. A time-out names the step it waited for, and any
/// logged error fails the test.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly IDisposable _logSink;
    private readonly List<string> _errors = [];

    private TestGame(GameHost host, string dataDir, IDisposable logSink, List<string> errors)
    {
        Host = host;
        DataDir = dataDir;
        _logSink = logSink;
        _errors = errors;
    }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public string DataDir { get; }

    /// <summary>Starts a scene from a fresh save, or from the save of <paramref name="dataDir"/> to resume it.</summary>
    public static TestGame Start(string scene, string? dataDir = null, int seed = 1)
    {
        MonoServices.Restart();
        ObjectPools.Restart();
        // The build flag is process-wide, as in the game; every test starts outside a build phase.
        BuildState.Active = false;
        var errors = new List<string>();
        var sink = Log.Attach(
            (level, message) =>
            {
                if (level == LogLevel.Error)
                    errors.Add(message);
            }
        );
        dataDir ??= Path.Combine(Path.GetTempPath(), "velmora-game-" + Guid.NewGuid().ToString("N"));
        var host = GameHost.Start(
            new HostOptions
            {
                ScenePath = scene,
                DataDirectory = dataDir,
                Seed = seed,
                Clock = new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)),
                ConsoleLog = false,
                ScreenWidth = 540,
                ScreenHeight = 960,
            }
        );
        return new TestGame(host, dataDir, sink, errors);
    }

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Tick(FrameTime);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; after <paramref name="seconds"/> of game time the step has timed out.</summary>
    public void RunUntil(string step, Func<bool> condition, float seconds = 60f)
    {
        var frames = (int)(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Frames();
        }
        if (!condition())
            throw new TimeoutException($"timed out after {seconds} s of play waiting for {step}");
    }

    /// <summary>Whether a visible label on screen holds the text.</summary>
    public bool Shows(string text) => InterfaceLocator.Shows(Scene, text);

    /// <summary>Taps the visible element whose label reads <paramref name="label"/>, or that is named so.</summary>
    public void Tap(string label)
    {
        var target =
            InterfaceLocator.Find(Scene, label)
            ?? throw new InvalidOperationException($"nothing on screen reads or is named '{label}'");
        var at = InterfaceLocator.ScreenCentre(target);
        Press(at);
        Release(at);
    }

    /// <summary>Puts a finger down at a screen point (pixels, origin bottom left) and lets one frame run.</summary>
    public void Press(Vector2 at)
    {
        Scene.Input.FeedMouseDown(at);
        Frames();
    }

    public void Release(Vector2 at)
    {
        Scene.Input.FeedMouseUp(at);
        Frames();
    }

    /// <summary>Holds a finger on the left or right half of the screen for a while, then lifts it.</summary>
    public void Hold(bool right, float seconds)
    {
        var at = new Vector2(Scene.Screen.Width * (right ? 0.75f : 0.25f), Scene.Screen.Height * 0.5f);
        Press(at);
        Seconds(seconds);
        Release(at);
    }

    /// <summary>Drags a finger from one point to another over a number of frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Scene.Input.FeedMouseMove(Vector2.Lerp(from, to, i / (float)frames));
            Frames();
        }
        Release(to);
    }

    /// <summary>The analytics, ad and attribution calls recorded so far, one JSON object a line.</summary>
    public string[] AnalyticsLines()
    {
        Host.Data.Journal.Flush();
        var path = Host.Data.Journal.FilePath;
        return path is not null && File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    private bool _keepData;

    /// <summary>Leaves the data folder in place at the end, for a test that reopens the game on it.</summary>
    public void KeepData() => _keepData = true;

    public void Dispose()
    {
        Host.Dispose();
        _logSink.Dispose();
        MonoServices.Restart();
        try
        {
            if (!_keepData)
                Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException) { }
        Assert.True(_errors.Count == 0, "logged errors:\n" + string.Join("\n", _errors));
    }
}
