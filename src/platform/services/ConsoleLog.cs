namespace Velmora.Platform;

/// <summary>The sink that prints the log's warnings and errors to the standard error stream.</summary>
public static class ConsoleLog
{
    /// <summary>Starts printing; dispose the result to stop.</summary>
    public static IDisposable Attach(TextWriter? writer = null)
    {
        var target = writer ?? Console.Error;
        return Log.Attach(
            (level, message) =>
            {
                if (level != LogLevel.Info)
                    target.WriteLine($"{level}: {message}");
            }
        );
    }
}
