namespace Velmora.Platform;

/// <summary>How serious a line of the platform log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The platform log. Lines go to every attached sink (the bounded game.log file, the console, a test's
/// listener). Any error fails a test. Logging never throws: a sink that fails is that sink's own concern
/// and says so itself.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static readonly Lock Gate = new();

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable Attach(Action<LogLevel, string> sink)
    {
        lock (Gate)
            Sinks.Add(sink);
        return new Detacher(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
            sinks = [.. Sinks];
        foreach (var sink in sinks)
        {
            try
            {
                sink(level, message);
            }
            catch (Exception)
            {
                // A broken sink (a closed console, a full disk) must not stop the caller or the other sinks.
            }
        }
    }

    private sealed class Detacher(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                Sinks.Remove(sink);
        }
    }
}
