namespace Velmora.Platform.Tests;

/// <summary>
/// Base of platform tests: a fresh scene per test, and any logged error fails it.
/// </summary>
public abstract class PlatformTest : IDisposable
{
    private readonly IDisposable _logSink;
    private readonly List<string> _errors = [];

    protected PlatformTest()
    {
        _logSink = Log.Attach(
            (level, message) =>
            {
                if (level == LogLevel.Error)
                    _errors.Add(message);
            }
        );
        Scene = new Scene(seed: 7);
    }

    protected Scene Scene { get; }

    /// <summary>Errors the test expects; they are taken out so that they do not fail it.</summary>
    protected List<string> TakeErrors()
    {
        var taken = _errors.ToList();
        _errors.Clear();
        return taken;
    }

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    protected void Frames(int count, float delta = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(delta);
    }

    public virtual void Dispose()
    {
        Scene.Dispose();
        _logSink.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(_errors.Count == 0, "logged errors:\n" + string.Join("\n", _errors));
    }
}
