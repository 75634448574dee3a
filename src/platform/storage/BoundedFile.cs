using System.Text;

namespace Velmora.Platform;

/// <summary>
/// A text file that lines are appended to and that never grows much past a limit: when a line would take
/// it over, the file becomes the ".old" copy (replacing the previous one) and a fresh file begins, so at
/// most about twice the limit stays on disk. The first failure to write is logged in the file's own words,
/// and the file is then left alone for the rest of the run.
/// </summary>
internal sealed class BoundedFile : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly string _oldPath;
    private readonly long _limit;
    private FileStream? _stream;
    private bool _broken;

    public BoundedFile(string path, long limitBytes)
    {
        _path = path;
        _oldPath = Path.Combine(
            Path.GetDirectoryName(path) ?? "",
            Path.GetFileNameWithoutExtension(path) + ".old" + Path.GetExtension(path)
        );
        _limit = Math.Max(1024, limitBytes);
    }

    public string FilePath => _path;

    /// <summary>Appends one line; false when the file cannot be written.</summary>
    public bool AppendLine(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        string failure;
        lock (_gate)
        {
            if (_broken)
                return false;
            try
            {
                _stream ??= Open();
                if (_stream.Length > 0 && _stream.Length + bytes.Length > _limit)
                    Roll();
                _stream.Write(bytes);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file that fails once is left alone for the rest of the run rather than retried every line.
                _broken = true;
                Close();
                failure =
                    $"{System.IO.Path.GetFileName(_path)} cannot be written ({PreferencesStore.Reason(error)}); "
                    + "it is left as it is for the rest of the run.";
            }
        }
        // Outside the gate: the log may be this file's own reader, and it finds the file broken.
        Log.Warning(failure);
        return false;
    }

    // Unbuffered, so that each line is on disk when the call returns and closing never has bytes left to fail on.
    private FileStream Open() => new(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Roll()
    {
        Close();
        File.Move(_path, _oldPath, overwrite: true);
        _stream = Open();
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered; a failure to close loses nothing.
        }
        _stream = null;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            Close();
            _broken = true;
        }
    }
}
