using System.Diagnostics;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// A small file system of its own for one test (a tmpfs of a given size), which can be made read-only:
/// the disk that is full or that cannot be written, as the game meets them; or a file mounted over another, which
/// cannot be moved. Mounting needs root.
/// </summary>
internal sealed class Mount : IDisposable
{
    private static readonly Lazy<string?> WhyNot = new(Try);

    private readonly bool _ownFolder;

    public Mount(int kilobytes)
    {
        Path = Directory.CreateTempSubdirectory("velmora-mount-").FullName;
        _ownFolder = true;
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    private Mount(string target) => Path = target;

    public string Path { get; }

    /// <summary>Mounts a file over another, which can then be neither renamed nor removed.</summary>
    public static Mount BindFile(string source, string target)
    {
        Run("mount", "--bind", source, target);
        return new Mount(target);
    }

    /// <summary>Why no file system can be mounted here; none when one can.</summary>
    public static string? Unavailable => WhyNot.Value;

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", Path);

    /// <summary>Fills what space is left with a file of its own; deleting it frees the space again.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        return filler;
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        if (_ownFolder)
            Directory.Delete(Path, recursive: true);
    }

    private static string? Try()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return "mounting a small file system needs Linux and root";
        try
        {
            new Mount(64).Dispose();
            return null;
        }
        catch (Exception error)
        {
            return $"no file system could be mounted: {error.Message}";
        }
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, args) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {errors.Trim()}");
    }
}

/// <summary>A test that needs <see cref="Mount"/>; skipped, with the reason, where nothing can be mounted.</summary>
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (Mount.Unavailable is { } why)
            Skip = why;
    }
}
