using System.Globalization;
using Snapshot = Velmora.Platform.PreferencesFile.Snapshot;

namespace Velmora.Platform;

/// <summary>
/// Named ints, floats and texts that last between runs. Reads and writes touch only memory, since the game
/// writes several a frame; <see cref="Tick"/>, called between frames, hands a snapshot to a background
/// writer at most once a second, and <see cref="Flush"/> writes at once and waits. A write goes to a
/// temporary file that is flushed to disk and then replaces <c>preferences.json</c>, whose previous
/// version stays as the backup; a snapshot the same as the last one written is not written again. An
/// unreadable file (see <see cref="PreferencesFile"/>) is set aside under a new name, never overwritten,
/// and the backup is read instead. No failure to save leaves the store: it is logged once and shown as
/// <see cref="Notice"/>, and play goes on. Frame-thread only, apart from the writer it starts.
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
    private readonly SerialWriter _writer = new();
    private string? _folder;
    private bool _dirty;
    private double _lastWrite = double.NegativeInfinity;
    private int _failing;
    private volatile string? _notice;

    // Set by a write that failed on the disk, so that the next tick tries again even if nothing changes.
    private volatile bool _retry;

    // The bytes of the file as it stands, so that an unchanged snapshot costs no write; the writer's own.
    private byte[]? _lastWritten;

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

    /// <summary>Why progress is not being saved, in a short line for the player; none while it is.</summary>
    public string? Notice => _notice;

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
        if (_retry)
        {
            _retry = false;
            _dirty = true;
        }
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
            var bytes = PreferencesFile.Serialize(snapshot);
            if (bytes.Length > PreferencesFile.SizeLimit)
            {
                Fail(
                    $"Preferences are not saved: they come to {bytes.Length / (1024 * 1024)} MB, above the limit of "
                        + $"{PreferencesFile.SizeLimit / (1024 * 1024)} MB.",
                    $"the save would be larger than {PreferencesFile.SizeLimit / (1024 * 1024)} MB"
                );
                return;
            }
            if (_lastWritten is not null && bytes.AsSpan().SequenceEqual(_lastWritten))
                return;
            // Whatever lies under the temporary name (a pipe, a link) is removed rather than written through.
            File.Delete(temporary);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
                File.Replace(temporary, path, Path.Combine(folder, BackupName), ignoreMetadataErrors: true);
            else
                File.Move(temporary, path);
            _lastWritten = bytes;
            if (Interlocked.Exchange(ref _failing, 0) == 1)
            {
                _notice = null;
                Log.Info("Preferences are being saved again.");
            }
        }
        catch (Exception error)
        {
            // The last good file stays as it was; a half-written temporary one would only be deleted next run.
            TryDelete(temporary, quietly: true);
            _retry = true;
            Fail($"Preferences could not be saved to {path}: {error.Message}", Reason(error));
        }
    }

    /// <summary>Says once in the log, and in the notice until a write succeeds, that progress is not being saved.</summary>
    private void Fail(string message, string reason)
    {
        _notice = $"Progress is not being saved: {reason}.";
        if (Interlocked.Exchange(ref _failing, 1) == 0)
            Log.Warning(message);
    }

    /// <summary>A system error's own words without the path it names (such as "No space left on device").</summary>
    internal static string Reason(Exception error)
    {
        var message = error.Message;
        var cut = message.IndexOf(" : ", StringComparison.Ordinal);
        if (cut < 0)
            cut = message.IndexOf(" '/", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ' ');
    }

    // ---- Loading -----------------------------------------------------------------------------------------

    private void Load(string folder, bool writable)
    {
        var path = Path.Combine(folder, FileName);
        var backup = Path.Combine(folder, BackupName);
        if (writable)
        {
            // A temporary file left behind is a write that never finished; the main file or the backup is whole.
            TryDelete(Path.Combine(folder, TemporaryName), quietly: false);
        }
        var main = Judge(path, writable);
        // The backup is judged even beside a whole main file, so that the next write never replaces an unreadable one.
        var previous = main is null || writable ? Judge(backup, writable) : null;
        if (main is not null)
        {
            Take(main);
            _lastWritten = PreferencesFile.Serialize(new Snapshot(new(_ints), new(_floats), new(_strings)));
            return;
        }
        if (previous is not null)
        {
            Take(previous);
            Log.Warning($"Preferences were read from the backup {backup}.");
            // The first write puts the main file back, taken from the backup, which it leaves alone.
            _dirty = true;
        }
    }

    /// <summary>
    /// Reads one file: its values when it is whole, else none. An unreadable file is set aside when the folder
    /// may be written; one that cannot be set aside turns saving off for the run, so that it is never written over.
    /// </summary>
    private Snapshot? Judge(string path, bool writable)
    {
        switch (PreferencesFile.Read(path, out var snapshot, out var why))
        {
            case PreferencesFile.Outcome.Whole:
                if (why.Length > 0)
                    Log.Warning($"Preferences in {path}: {why}.");
                return snapshot;
            case PreferencesFile.Outcome.Missing:
                return null;
        }
        if (!writable)
        {
            Log.Warning($"Preferences in {path} are unreadable: {why}.");
            return null;
        }
        var aside = SetAside(path);
        if (aside is not null)
        {
            Log.Warning($"Preferences in {path} are unreadable: {why}. The file was kept as {aside}.");
            return null;
        }
        _folder = null;
        _notice = "Progress is not being saved: an unreadable save could not be set aside.";
        Log.Warning(
            $"Preferences in {path} are unreadable: {why}. It could not be set aside, so nothing is saved this run."
        );
        return null;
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

    /// <summary>Renames an unreadable file (or folder, or link) to a name nothing else has; the new path, or none.</summary>
    private static string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var aside = n == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{n}";
            if (Path.Exists(aside))
                continue;
            try
            {
                if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside);
                return aside;
            }
            catch (IOException) when (Path.Exists(aside))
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

    private static void TryDelete(string path, bool quietly)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!quietly)
                Log.Warning($"The unfinished file {path} could not be removed: {error.Message}");
        }
    }
}
