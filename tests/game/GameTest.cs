namespace Velmora.Game.Tests;

/// <summary>
/// Base of game tests: a fresh scene and an empty service registry per test, and any logged error
/// fails it. Warnings the game writes through its logger facade are collected in <see cref="Discarded"/>.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly IDisposable _logSink;
    private readonly List<string> _errors = [];

    protected GameTest()
    {
        _logSink = Log.Attach(
            (level, message) =>
            {
                if (level == LogLevel.Error)
                    _errors.Add(message);
            }
        );
        NullLogger.OnDiscarded += Collect;
        MonoServices.Restart();
        ObjectPools.Restart();
        // The build flag is process-wide, as in the game; every test starts outside a build phase.
        BuildState.Active = false;
        Preferences.Reset();
        Scene = new Scene(seed: 11);
    }

    protected Scene Scene { get; }

    /// <summary>The messages the logger facade discarded during the test.</summary>
    protected List<string> Discarded { get; } = [];

    private void Collect(string message) => Discarded.Add(message);

    protected void Frames(int count, float delta = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(delta);
    }

    /// <summary>A touch on what reads or is named <paramref name="label"/>, lifted a frame later.</summary>
    protected void Tap(string label)
    {
        var target =
            InterfaceLocator.Find(Scene, label)
            ?? throw new InvalidOperationException($"nothing on screen reads or is named '{label}'");
        var at = InterfaceLocator.ScreenCentre(target);
        Scene.Input.FeedMouseDown(at);
        Frames(1);
        Scene.Input.FeedMouseUp(at);
        Frames(1);
    }

    public virtual void Dispose()
    {
        Scene.Dispose();
        MonoServices.Restart();
        Preferences.Reset();
        NullLogger.OnDiscarded -= Collect;
        _logSink.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, "logged errors:\n" + string.Join("\n", _errors));
    }
}
