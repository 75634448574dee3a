using System.Text;

namespace Velmora.Platform;

/// <summary>
/// A text file that lines are appended to and that never grows much past a limit: when a line would take
/// it over, the file becomes the ".old" copy (replacing the previous one) and a fresh file begins, so at
/// most about twice the limit stays on disk.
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
        lock (_gate)
        {
            if (_broken)
                return false;
            try
            {
                _stream ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
                if (_stream.Length > 0 && _stream.Length + bytes.Length > _limit)
                    Roll();
                _stream.Write(bytes);
                _stream.Flush();
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A file that fails once is left alone for the rest of the run rather than retried every line.
                _broken = true;
                _stream?.Dispose();
                _stream = null;
                return false;
            }
        }
    }

    private void Roll()
    {
        _stream!.Dispose();
        File.Move(_path, _oldPath, overwrite: true);
        _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
            _broken = true;
        }
    }
}
