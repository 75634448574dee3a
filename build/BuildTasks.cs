#nullable enable
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using Microsoft.Build.Framework;
using Microsoft.Build.Utilities;

/// <summary>
/// Makes the build's content folder the same as the authored one: new and changed files are copied, files
/// and folders that are no longer there are deleted, and a link is copied as a link, never followed, so
/// that nothing outside the content folder is read or copied and the loader refuses a link that leads out.
/// </summary>
public sealed class MirrorContent : Task
{
    [Required]
    public string Source { get; set; } = "";

    [Required]
    public string Destination { get; set; } = "";

    public override bool Execute()
    {
        try
        {
            Mirror(Path.GetFullPath(Source), Path.GetFullPath(Destination));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.LogError($"the content folder could not be copied: {error.Message}");
            return false;
        }
    }

    private void Mirror(string source, string destination)
    {
        if (Target(destination) is not null || File.Exists(destination))
            Remove(destination);
        Directory.CreateDirectory(destination);
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            var copy = Path.Combine(destination, name);
            wanted.Add(name);
            if (Target(entry) is { } target)
                MirrorLink(entry, target, copy);
            else if (Directory.Exists(entry))
                Mirror(entry, copy);
            else
                MirrorFile(entry, copy);
        }
        foreach (var entry in Directory.EnumerateFileSystemEntries(destination))
        {
            if (!wanted.Contains(Path.GetFileName(entry)))
                Remove(entry);
        }
    }

    private static void MirrorFile(string source, string copy)
    {
        var from = new FileInfo(source);
        var to = new FileInfo(copy);
        if (
            Target(copy) is null
            && to.Exists
            && to.Length == from.Length
            && to.LastWriteTimeUtc == from.LastWriteTimeUtc
        )
            return;
        if (Target(copy) is not null || Directory.Exists(copy))
            Remove(copy);
        Files.Put(source, copy);
    }

    private void MirrorLink(string source, string target, string copy)
    {
        if (Target(copy) == target)
            return;
        if (Target(copy) is not null || File.Exists(copy) || Directory.Exists(copy))
            Remove(copy);
        try
        {
            Invoke(Directory.Exists(source) ? typeof(Directory) : typeof(File), "CreateSymbolicLink", copy, target);
        }
        catch (TargetInvocationException error)
            when (error.InnerException is IOException or UnauthorizedAccessException)
        {
            Log.LogMessage(
                MessageImportance.High,
                $"content: {source} is a link that cannot be copied as one here; it is left out"
            );
        }
    }

    /// <summary>What a link points at, as written; none for a plain file or folder.</summary>
    private static string? Target(string path) =>
        typeof(FileSystemInfo).GetProperty("LinkTarget")!.GetValue(new FileInfo(path)) as string;

    private static void Remove(string path)
    {
        if (Target(path) is null && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }

    // The tasks are compiled against .NET Standard, which lacks links; the build runs on .NET, which has them.
    private static void Invoke(Type type, string method, params object[] arguments) =>
        type.GetMethod(method, [typeof(string), typeof(string)])!.Invoke(null, arguments);
}

/// <summary>
/// Copies files over others in one step each, as the ahead-of-time images replace the assemblies of an
/// output: a project that reads an assembly from that output at the same moment finds the old file or the
/// new one, never none (a plain copy deletes the old file first).
/// </summary>
public sealed class ReplaceFiles : Task
{
    [Required]
    public ITaskItem[] SourceFiles { get; set; } = [];

    [Required]
    public ITaskItem[] DestinationFiles { get; set; } = [];

    public override bool Execute()
    {
        try
        {
            for (var i = 0; i < SourceFiles.Length; i++)
            {
                var source = SourceFiles[i].ItemSpec;
                var destination = DestinationFiles[i].ItemSpec;
                var (from, to) = (new FileInfo(source), new FileInfo(destination));
                if (to.Exists && to.Length == from.Length && to.LastWriteTimeUtc == from.LastWriteTimeUtc)
                    continue;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
                Files.Put(source, destination);
            }
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.LogError($"a file could not be copied: {error.Message}");
            return false;
        }
    }
}

/// <summary>Writing a file so that it is at no moment missing or half written.</summary>
internal static class Files
{
    /// <summary>
    /// Copies <paramref name="source"/> beside <paramref name="destination"/>, then renames it over the old
    /// file in one step: a reader finds the old file or the new one, and a build killed midway leaves one of them.
    /// </summary>
    public static void Put(string source, string destination)
    {
        var part = destination + ".part";
        File.Copy(source, part, overwrite: true);
        File.SetLastWriteTimeUtc(part, File.GetLastWriteTimeUtc(source));
        if (File.Exists(destination))
            File.Replace(part, destination, null);
        else
            File.Move(part, destination);
    }
}
