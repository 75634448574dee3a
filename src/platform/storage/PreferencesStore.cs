using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>
/// Named ints, floats and texts that last between runs. Reads and writes touch only memory, since the game
/// writes several a frame; <see cref="Tick"/>, called between frames, hands a snapshot to a background
/// writer at most once a second, and <see cref="Flush"/> writes at once and waits. A write goes to a
/// temporary file that is flushed to disk and then replaces <c>preferences.json</c>, whose previous
/// version stays as the backup. An unreadable file is set aside under a new name, never overwritten, and
/// the backup is read instead. Frame-thread only, apart from the writer it starts.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.backup.json";
    public const string TemporaryName = "preferences.json.tmp";

    /// <summary>Seconds between two writes made by <see cref="Tick"/>.</summary>
    public const double WriteInterval = 1.0;

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _folder;
    private readonly SerialWriter _writer = new();
    private bool _dirty;
    private double _lastWrite = double.NegativeInfinity;
    private int _failing;

    private PreferencesStore(string? folder) => _folder = folder;

    /// <summary>A store that never touches a file.</summary>
    public static PreferencesStore InMemory() => new(null);

    /// <summary>Loads the store of a data folder; it saves only when the folder is writable.</summary>
    public static PreferencesStore Open(DataFolder folder)
    {
        var store = new PreferencesStore(folder.IsWritable ? folder.FullPath : null);
        store.Load(folder.FullPath, folder.IsWritable);
        return store;
    }

    /// <summary>Whether changes reach a file.</summary>
    public bool Saves => _folder is not null;

    /// <summary>Whether there are changes that no write has taken yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>How many snapshots have been handed to the writer.</summary>
    public int WritesStarted { get; private set; }

    // ---- Values ------------------------------------------------------------------------------------------

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>A key holds one value: setting it as an int drops a float or text stored under it.</summary>
    public void SetInt(string key, int value)
    {
        if (_ints.TryGetValue(key, out var old) && old == value)
            return;
        Forget(key);
        _ints[key] = value;
        _dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (_floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        Forget(key);
        _floats[key] = value;
        _dirty = true;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (_strings.TryGetValue(key, out var old) && old == value)
            return;
        Forget(key);
        _strings[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Forget(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (_ints.Count + _floats.Count + _strings.Count == 0)
            return;
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    private bool Forget(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    // ---- Saving ------------------------------------------------------------------------------------------

    /// <summary>
    /// The end-of-frame hook: with changes pending and a second passed since the last write, hands a
    /// snapshot to the writer. <paramref name="now"/> is any clock in seconds that only moves forward in a
    /// run (the scene's unscaled time, say); if it jumps back, the interval starts again from there.
    /// </summary>
    public void Tick(double now)
    {
        if (!_dirty || _folder is null)
            return;
        if (now < _lastWrite)
            _lastWrite = now - WriteInterval;
        if (now - _lastWrite < WriteInterval)
            return;
        _lastWrite = now;
        StartWrite();
    }

    /// <summary>Writes pending changes now and waits until every write has reached the disk (focus loss, quit).</summary>
    public void Flush()
    {
        if (_folder is null)
            return;
        if (_dirty)
            StartWrite();
        _writer.Flush();
    }

    public void Dispose() => Flush();

    private void StartWrite()
    {
        var snapshot = new Snapshot(new(_ints), new(_floats), new(_strings));
        _dirty = false;
        WritesStarted++;
        var folder = _folder!;
        _writer.Enqueue(() => Write(folder, snapshot));
    }

    private void Write(string folder, Snapshot snapshot)
    {
        var path = Path.Combine(folder, FileName);
        var temporary = Path.Combine(folder, TemporaryName);
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(Serialize(snapshot));
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(temporary, path, Path.Combine(folder, BackupName), ignoreMetadataErrors: true);
            else
                File.Move(temporary, path);
            if (Interlocked.Exchange(ref _failing, 0) == 1)
                Log.Info("Preferences are being saved again.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _failing, 1) == 0)
                Log.Warning($"Preferences could not be saved to {path}: {error.Message}");
        }
    }

    internal static byte[] Serialize(Snapshot snapshot)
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

    // ---- Loading -----------------------------------------------------------------------------------------

    private void Load(string folder, bool writable)
    {
        var path = Path.Combine(folder, FileName);
        var backup = Path.Combine(folder, BackupName);
        if (writable)
        {
            // A temporary file left behind is a write that never finished; the main file or the backup is whole.
            TryDelete(Path.Combine(folder, TemporaryName));
        }
        if (TryLoad(path, writable, out var main))
        {
            Take(main);
            return;
        }
        if (TryLoad(backup, writable, out var previous))
        {
            Take(previous);
            Log.Warning($"Preferences were read from the backup {backup}.");
        }
    }

    /// <summary>Reads one file; an unreadable one is set aside when the folder may be written.</summary>
    private static bool TryLoad(string path, bool writable, out Snapshot? snapshot)
    {
        snapshot = null;
        byte[] bytes;
        // The file is read whole before it is judged, so a half-written one is caught by the parser.
        try
        {
            if (!File.Exists(path))
                return false;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences could not be read from {path}: {error.Message}");
            return false;
        }
        if (TryParse(bytes, out snapshot))
            return true;
        if (writable)
        {
            var aside = SetAside(path);
            Log.Warning(
                aside is null
                    ? $"Preferences in {path} are unreadable and could not be set aside."
                    : $"Preferences in {path} are unreadable; the file was kept as {aside}."
            );
        }
        else
            Log.Warning($"Preferences in {path} are unreadable.");
        return false;
    }

    internal static bool TryParse(byte[] bytes, out Snapshot? snapshot)
    {
        snapshot = null;
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return false;
            var ints = new Dictionary<string, int>(StringComparer.Ordinal);
            var floats = new Dictionary<string, float>(StringComparer.Ordinal);
            var strings = new Dictionary<string, string>(StringComparer.Ordinal);
            if (
                !ReadSection(root, "ints", ints, ReadInt)
                || !ReadSection(root, "floats", floats, ReadFloat)
                || !ReadSection(root, "strings", strings, ReadText)
            )
                return false;
            snapshot = new Snapshot(ints, floats, strings);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    private static bool ReadSection<T>(JsonElement root, string name, Dictionary<string, T> into, ValueReader<T> read)
    {
        if (!root.TryGetProperty(name, out var section))
            return true;
        if (section.ValueKind != JsonValueKind.Object)
            return false;
        foreach (var property in section.EnumerateObject())
        {
            if (!read(property.Value, out var value))
                return false;
            into[property.Name] = value;
        }
        return true;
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
            && element.GetString() is "NaN" or "Infinity" or "-Infinity"
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static bool ReadText(JsonElement element, out string value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
            return false;
        value = element.GetString()!;
        return true;
    }

    private void Take(Snapshot? snapshot)
    {
        if (snapshot is null)
            return;
        foreach (var (key, value) in snapshot.Ints)
            _ints[key] = value;
        foreach (var (key, value) in snapshot.Floats)
        {
            _ints.Remove(key);
            _floats[key] = value;
        }
        foreach (var (key, value) in snapshot.Strings)
        {
            _ints.Remove(key);
            _floats.Remove(key);
            _strings[key] = value;
        }
    }

    /// <summary>Renames an unreadable file to a name no other file has; returns the new path, or none.</summary>
    private static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var aside = n == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{n}";
            if (File.Exists(aside))
                continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken meanwhile: try the next name.
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The unfinished file {path} could not be removed: {error.Message}");
        }
    }

    internal sealed record Snapshot(
        Dictionary<string, int> Ints,
        Dictionary<string, float> Floats,
        Dictionary<string, string> Strings
    );
}
