namespace Velmora.Platform;

/// <summary>
/// Keeps every content path inside the content folder: it refuses absolute paths and "..", and follows
/// links to make sure that none leads out.
/// </summary>
internal sealed class PathGuard
{
    private const int MaxLinkDepth = 32;

    private readonly string _realRoot;

    public PathGuard(string root)
    {
        Root = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(root));
        _realRoot = RealPath(Root, 0);
    }

    public string Root { get; }

    /// <summary>
    /// The tidy form of a content path ("props/crate"), or why it is refused. Backslashes count as
    /// separators; empty and "." segments are dropped.
    /// </summary>
    public static string? Normalise(string path, out string why)
    {
        why = "";
        if (string.IsNullOrWhiteSpace(path))
        {
            why = "an empty path";
            return null;
        }
        if (path.Contains('\0') || path.Contains(':'))
        {
            why = $"'{path}' holds a character that no content path has";
            return null;
        }
        var unified = path.Replace('\\', '/');
        if (unified.StartsWith('/') || System.IO.Path.IsPathRooted(path))
        {
            why = $"'{path}' is absolute";
            return null;
        }
        var parts = unified.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(p => p != ".").ToArray();
        if (parts.Contains(".."))
        {
            why = $"'{path}' climbs out with \"..\"";
            return null;
        }
        if (parts.Length == 0)
        {
            why = $"'{path}' names no file";
            return null;
        }
        return string.Join('/', parts);
    }

    /// <summary>The full path of a tidy content path, or null when a link on the way leads out of the folder.</summary>
    public string? Inside(string relative)
    {
        var full = System.IO.Path.Combine(Root, relative);
        var real = RealPath(full, 0);
        return
            real == _realRoot
            || real.StartsWith(_realRoot + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : null;
    }

    /// <summary>The path with every link on it followed; parts that do not exist are kept as written.</summary>
    private static string RealPath(string full, int depth)
    {
        if (depth > MaxLinkDepth)
            return "";
        var current = System.IO.Path.GetPathRoot(full) ?? "/";
        var parts = full[current.Length..].Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
        {
            var next = System.IO.Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (info.Exists && info.LinkTarget is not null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null)
                    return "";
                next = RealPath(target.FullName, depth + 1);
                if (next.Length == 0)
                    return "";
            }
            current = next;
        }
        return current;
    }
}
