using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>
/// The local record of every analytics, ad and attribution call: one JSON object a line in
/// <c>analytics.jsonl</c> in the data folder, written off the frame thread and bounded in size (past the
/// limit it rolls over to <c>analytics.old.jsonl</c>). Nothing leaves the machine. A journal without a
/// file counts the calls and keeps nothing.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Bytes the file may reach before it rolls over.</summary>
    public const long DefaultLimit = 1024 * 1024;

    private readonly BoundedFile? _file;
    private readonly SerialWriter _writer = new();
    private int _recorded;

    private AnalyticsJournal(BoundedFile? file) => _file = file;

    /// <summary>A journal that counts calls and writes nowhere.</summary>
    public static AnalyticsJournal Discarding() => new(null);

    public static AnalyticsJournal Open(string path, long limitBytes = DefaultLimit) =>
        new(new BoundedFile(path, limitBytes));

    public string? FilePath => _file?.FilePath;

    /// <summary>How many calls have been recorded.</summary>
    public int Recorded => Volatile.Read(ref _recorded);

    /// <summary>
    /// Records one call of a service (<c>analytics</c>, <c>ads</c> or <c>attribution</c>) with its
    /// arguments, which are written after the time, service and call names.
    /// </summary>
    public void Record(string service, string call, Action<Utf8JsonWriter>? arguments = null)
    {
        Interlocked.Increment(ref _recorded);
        if (_file is null)
            return;
        var line = Line(service, call, arguments);
        var file = _file;
        _writer.Enqueue(() => file.AppendLine(line));
    }

    private static string Line(string service, string call, Action<Utf8JsonWriter>? arguments)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString(
                "time",
                DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)
            );
            json.WriteString("service", service);
            json.WriteString("call", call);
            arguments?.Invoke(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Waits until every recorded call is in the file.</summary>
    public void Flush() => _writer.Flush();

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
    }
}
