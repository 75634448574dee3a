using System.Globalization;

namespace Velmora.Platform;

/// <summary>
/// The sink that writes the platform log to <c>game.log</c> in the data folder, one stamped line per
/// message, and keeps it bounded: past the limit the file rolls over to <c>game.old.log</c>.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    /// <summary>Bytes the file may reach before it rolls over.</summary>
    public const long DefaultLimit = 1024 * 1024;

    private readonly BoundedFile _file;
    private readonly IDisposable _attachment;

    private LogFile(string path, long limitBytes)
    {
        _file = new BoundedFile(path, limitBytes);
        _attachment = Log.Attach(Write);
    }

    /// <summary>Starts writing every log line to the file; dispose the result to stop.</summary>
    public static LogFile Attach(string path, long limitBytes = DefaultLimit) => new(path, limitBytes);

    private void Write(LogLevel level, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        _file.AppendLine($"{stamp} {level} {message}");
    }

    public void Dispose()
    {
        _attachment.Dispose();
        _file.Dispose();
    }
}
