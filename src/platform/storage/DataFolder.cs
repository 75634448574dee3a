namespace Velmora.Platform;

/// <summary>
/// The folder that holds what the game keeps between runs (preferences, the log, the analytics journal).
/// Opening it takes an exclusive lock, so that two running copies never write the same files. A folder
/// that cannot be written, or that another copy holds, still opens, read-only, with one clear message:
/// the game then plays and keeps what it would save in memory.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "velmora.lock";

    private FileStream? _lock;

    private DataFolder(string path, FileStream? lockFile, string? problem, string? notice)
    {
        FullPath = path;
        _lock = lockFile;
        Problem = problem;
        Notice = notice;
    }

    /// <summary><c>Velmora</c> in the user's application-data folder.</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Velmora"
        );

    public string FullPath { get; }

    /// <summary>Whether this run may write here: the folder could be written and no other copy holds it.</summary>
    public bool IsWritable => _lock is not null;

    /// <summary>The one message that says why nothing will be saved; none when all is well.</summary>
    public string? Problem { get; }

    /// <summary>The same, in a short line for the player; none when all is well.</summary>
    public string? Notice { get; }

    /// <summary>The path of a file in the folder.</summary>
    public string File(string name) => System.IO.Path.Combine(FullPath, name);

    /// <summary>
    /// Opens the folder (the default one when no path is given), creating it when missing. An empty path is
    /// a fault of the caller, never taken to mean the default folder.
    /// </summary>
    public static DataFolder Open(string? path = null)
    {
        if (path is not null && string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("A data folder path is empty.", nameof(path));
        var full = System.IO.Path.GetFullPath(path ?? DefaultPath);
        string problem;
        string notice;
        try
        {
            Directory.CreateDirectory(full);
            var lockFile = new FileStream(
                System.IO.Path.Combine(full, LockFileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            return new DataFolder(full, lockFile, null, null);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            problem =
                $"Another running copy of Velmora is using the data folder {full}. "
                + "This copy plays on but keeps its preferences in memory and saves nothing.";
            notice = "Progress is not being saved: another copy of Velmora is running.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem =
                $"The data folder {full} cannot be written ({error.Message}). "
                + "The game plays on but keeps its preferences in memory and saves nothing.";
            notice = $"Progress is not being saved: its folder cannot be written ({PreferencesStore.Reason(error)}).";
        }
        Log.Warning(problem);
        return new DataFolder(full, null, problem, notice);
    }

    // The codes for a file locked by someone else: EWOULDBLOCK from a lock, and the sharing and lock violations.
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult is 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>Releases the lock, so another copy may take the folder.</summary>
    public void Dispose()
    {
        _lock?.Dispose();
        _lock = null;
    }
}
