/*
 * Runs the build's content step in a separate dotnet process over a temporary source folder, then
 * puts the copy through CheckCommand and ContentLibrary. Write fills the source and Copy runs the
 * step. The test copies twice into the same output, because a deletion in the source can show only
 * when a second copy meets the results of the first. It needs the dotnet command on the path.
 */
using System.Diagnostics;

namespace Velmora.Tools.Tests;

/// <summary>The build's copy of the content folder, run as the build runs it, and the check and the loader over it.</summary>
public sealed class ContentCopyTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-copy-").FullName;

    private string Source => Path.Combine(_folder, "content");

    private string Copied => Path.Combine(_folder, "out", "content");

    private void Write(string name, string text)
    {
        // The name may contain subfolders, which are created first because WriteAllText does not
        // create them.
        var full = Path.Combine(Source, name);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>Runs the build's content step alone, from the targets file the projects import.</summary>
    private void Copy()
    {
        // Climbs six levels from the test's output folder, so a change in the depth of that folder
        // breaks this path.
        var targets = Path.Combine(AppContext.BaseDirectory, "../../../../../..", "build", "GameContent.targets");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Passed one by one through ArgumentList, so a path with spaces stays one argument. OutDir
        // ends with a slash, as MSBuild expects of it.
        foreach (
            var arg in new[]
            {
                "msbuild",
                Path.GetFullPath(targets),
                "-nologo",
                "-t:CopyGameContent",
                $"-p:GameContentSource={Source}",
                $"-p:OutDir={Path.Combine(_folder, "out")}/",
            }
        )
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read while the process runs, because a full output pipe would otherwise block it until
        // the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(120)), "the content step did not finish");
        Assert.True(process.ExitCode == 0, output.Result + process.StandardError.ReadToEnd());
    }

    [Fact]
    public void A_file_removed_from_the_content_folder_goes_from_the_copy_and_a_link_out_is_copied_as_a_link()
    {
        Write("props/crate.yaml", "name: Crate\n");
        Write("props/old.yaml", "name: Old\ncomponents: [Nope]\n");
        Write("levels/gone/level.yaml", "name: Gone\n");
        File.CreateSymbolicLink(Path.Combine(Source, "leak.yaml"), "/etc/hostname");
        Copy();
        Assert.Equal("/etc/hostname", new FileInfo(Path.Combine(Copied, "leak.yaml")).LinkTarget);
        // The check returns 1 while old.yaml, with its component Nope, and the link are in the
        // copy, and 0 once both have gone.
        Assert.Equal(1, CheckCommand.Run(Copied));

        File.Delete(Path.Combine(Source, "props/old.yaml"));
        File.Delete(Path.Combine(Source, "leak.yaml"));
        Directory.Delete(Path.Combine(Source, "levels"), recursive: true);
        // Changed as well as kept, so the second copy must also replace a file that is already
        // there.
        File.WriteAllText(Path.Combine(Source, "props/crate.yaml"), "name: NewCrate\n");
        Copy();

        Assert.Equal(
            ["props/crate.yaml"],
            Directory.GetFiles(Copied, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Copied, f))
        );
        Assert.Equal(0, CheckCommand.Run(Copied));
        var library = new ContentLibrary(Copied);
        Assert.Equal("NewCrate", library.Load<SceneObject>("props/crate").Name);
        Assert.Throws<ContentException>(() => library.Load<SceneObject>("props/old"));
        Assert.Throws<ContentException>(() => library.Load<SceneObject>("levels/gone/level"));
    }

    /// <summary>
    /// A recursive delete removes a symbolic link itself and does not touch its target.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
