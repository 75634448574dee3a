using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Velmora.Platform;

/// <summary>
/// One preferences file: <c>{"ints": {...}, "floats": {...}, "strings": {...}}</c> in UTF-8. A file is
/// either whole (those three objects and nothing else) or unreadable: any other shape, text that is not
/// UTF-8 or not JSON, something that is not a plain file, or a file above <see cref="SizeLimit"/>. Inside a
/// whole file, a value of the wrong kind reads as absent and costs no other key. A byte-order mark is
/// accepted.
/// </summary>
internal static class PreferencesFile
{
    /// <summary>Bytes a file may hold; play writes a few kilobytes at most.</summary>
    public const int SizeLimit = 4 * 1024 * 1024;

    private static readonly string[] Sections = ["ints", "floats", "strings"];

    /// <summary>What reading a file found.</summary>
    public enum Outcome
    {
        Missing,
        Whole,
        Unreadable,
    }

    /// <summary>
    /// Reads the file at a path without ever blocking on it: a link is judged by what it leads to, and only
    /// a plain file that is neither empty nor above the limit is opened. <paramref name="why"/> says what
    /// makes it unreadable, or how many values read as absent in a whole file.
    /// </summary>
    public static Outcome Read(string path, out Snapshot? snapshot, out string why)
    {
        snapshot = null;
        why = "";
        FileSystemInfo entry = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (!entry.Exists && entry.LinkTarget is null)
            return Outcome.Missing;
        try
        {
            var target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true);
            if (target is null || !target.Exists)
            {
                why = "it is a link that leads nowhere";
                return Outcome.Unreadable;
            }
            if (target is DirectoryInfo || Directory.Exists(target.FullName))
            {
                why = "it is a folder";
                return Outcome.Unreadable;
            }
            // Pipes and devices report no size: they are never opened, since reading one can wait for ever.
            var length = ((FileInfo)target).Length;
            if (length == 0)
            {
                why = "it is empty or not a plain file";
                return Outcome.Unreadable;
            }
            if (length > SizeLimit)
            {
                why = $"it is larger than {SizeLimit / (1024 * 1024)} MB";
                return Outcome.Unreadable;
            }
            var bytes = ReadAtMost(target.FullName, SizeLimit + 1);
            if (bytes.Length > SizeLimit)
            {
                why = $"it is larger than {SizeLimit / (1024 * 1024)} MB";
                return Outcome.Unreadable;
            }
            return Parse(bytes, out snapshot, out why) ? Outcome.Whole : Outcome.Unreadable;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            why = $"it could not be read ({error.Message})";
            return Outcome.Unreadable;
        }
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var buffer = new byte[Math.Min(limit, (int)Math.Min(file.Length + 1, limit))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length >= limit)
                    break;
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, limit));
            }
            var read = file.Read(buffer, total, buffer.Length - total);
            if (read == 0)
                break;
            total += read;
        }
        return buffer[..total];
    }

    /// <summary>Judges the bytes of a file; see the type's summary for what is whole.</summary>
    public static bool Parse(ReadOnlySpan<byte> bytes, out Snapshot? snapshot, out string why)
    {
        snapshot = null;
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        if (!Utf8.IsValid(bytes))
        {
            why = "it is not UTF-8 text";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray());
        }
        catch (JsonException)
        {
            why = "it is not JSON";
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (!IsWholeShape(root))
            {
                why = """it is not {"ints": {...}, "floats": {...}, "strings": {...}}""";
                return false;
            }
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var floats = new Dictionary<string, float>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            var dropped =
                ReadSection(root.GetProperty("ints"), ints, ReadInt)
                + ReadSection(root.GetProperty("floats"), floats, ReadFloat)
                + ReadSection(root.GetProperty("strings"), strings, ReadText);
            why = dropped switch
            {
                0 => "",
                1 => "one of its values is of the wrong kind and reads as absent",
                _ => $"{dropped} of its values are of the wrong kind and read as absent",
            };
            snapshot = new Snapshot(ints, floats, strings);
            return true;
        }
    }

    private static bool IsWholeShape(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (
                !Sections.Contains(property.Name)
                || !seen.Add(property.Name)
                || property.Value.ValueKind != JsonValueKind.Object
            )
                return false;
        }
        return seen.Count == Sections.Length;
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>Reads one section's values into a dictionary; returns how many were left out.</summary>
    private static int ReadSection<T>(JsonElement section, Dictionary<string, T> into, ValueReader<T> read)
    {
        var dropped = 0;
        foreach (var property in section.EnumerateObject())
        {
            // A name or a text that escapes half a surrogate pair is not a text that can be written back.
            if (IsText(property) && read(property.Value, out var value))
                into[property.Name] = value;
            else
                dropped++;
        }
        return dropped;
    }

    private static bool IsText(JsonProperty property)
    {
        try
        {
            _ = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool ReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool ReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out value);
        return element.ValueKind == JsonValueKind.String
            && ReadText(element, out var text)
            && text is "NaN" or "Infinity" or "-Infinity"
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static bool ReadText(JsonElement element, out string value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
            return false;
        try
        {
            value = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The bytes of a snapshot in the file's shape, keys sorted, texts unescaped where JSON allows.</summary>
    public static byte[] Serialize(Snapshot snapshot)
    {
        using var buffer = new MemoryStream();
        // Texts stay readable in the file; it is never embedded in a web page, where the strict escaping matters.
        using (
            var json = new Utf8JsonWriter(
                buffer,
                new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
            )
        )
        {
            json.WriteStartObject();
            json.WriteStartObject("ints");
            foreach (var (key, value) in snapshot.Ints.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteStartObject("floats");
            foreach (var (key, value) in snapshot.Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (float.IsFinite(value))
                    json.WriteNumber(key, value);
                else
                    json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
            }
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in snapshot.Strings.OrderBy(p => p.Key, StringComparer.Ordinal))
                json.WriteString(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The values of one file, or of the store at one moment.</summary>
    internal sealed record Snapshot(
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Strings
    );
}
