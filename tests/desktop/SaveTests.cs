/*
 * Runs the game as a separate process on a throwaway folder and judges it by its exit code, its
 * error output and the files it leaves. xUnit builds a new instance for each test case, so each
 * has its own _root, which Dispose deletes. Tests about saves first write preferences.json or its
 * backup, then start the game, then parse the file back. Short runs go through GameProcess.Run,
 * while the test of two copies keeps a LiveGame open around such a run.
 */
using System.Text.Json.Nodes;

namespace Velmora.Desktop.Tests;

/// <summary>
/// The executable and its data folder: a refused scene opens nothing anywhere, a damaged save neither stops
/// the game nor costs the progress of its backup, and a second running copy plays on beside the first.
/// </summary>
public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// The Index is 2 here and 1 in Backup, so the number found after a run tells which save was
    /// played from. Levels holds JSON inside a JSON string, so a reader has to parse twice.
    /// </summary>
    private const string Main = """{"ints":{},"floats":{},"strings":{"Levels":"{\"Index\":2,\"HighestIndex\":2}"}}""";
    private const string Backup = """{"ints":{},"floats":{},"strings":{"Levels":"{\"Index\":1,\"HighestIndex\":1}"}}""";

    private readonly string _root = Directory.CreateTempSubdirectory("velmora-save-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("../../../../../../../..{0}/elsewhere")]
    [InlineData("{0}/elsewhere")]
    [InlineData("scenes")]
    [InlineData("")]
    public void A_refused_scene_changes_nothing_on_disk(string scene)
    {
        // The home the default data folder lies in, and a folder outside it that looks like a data folder.
        var home = Directory.CreateDirectory(Path.Combine(_root, "home")).FullName;
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "preferences.json"), "{}");
        // Sorted on both sides, because the order of directory entries is not guaranteed. The list
        // holds paths only, so the content of the file in elsewhere is compared separately.
        var before = Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order().ToArray();

        var run = GameProcess.Run(
            ["--scene", string.Format(scene, _root), "--frames", "1"],
            environment: new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = null }
        );

        Assert.Equal(1, run.ExitCode);
        Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.Equal(before, Directory.GetFileSystemEntries(_root, "*", SearchOption.AllDirectories).Order());
        Assert.Equal("{}", File.ReadAllText(Path.Combine(elsewhere, "preferences.json")));
    }

    [Fact]
    public void An_empty_data_folder_is_one_line_and_exit_code_1()
    {
        var run = GameProcess.Run(["--data-dir", "", "--frames", "1"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.Contains("--data-dir", run.Errors);
    }

    [Theory]
    [InlineData("a byte 0xFF")]
    [InlineData("{}")]
    [InlineData("link to /dev/zero")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void A_damaged_save_plays_from_its_backup_and_puts_it_back(string damage)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        var main = Path.Combine(folder, "preferences.json");
        File.WriteAllText(Path.Combine(folder, "preferences.backup.json"), Backup);
        switch (damage)
        {
            case "a byte 0xFF":
                // The first 20 bytes are {"ints":{},"floats": and so break off inside the JSON;
                // 0xFF can never occur in UTF-8.
                File.WriteAllBytes(main, [.. System.Text.Encoding.UTF8.GetBytes(Main)[..20], 0xFF]);
                break;
            case "link to /dev/zero":
                // Reading this link yields zero bytes without end, so a reader waiting for the end
                // of the file would never finish.
                File.CreateSymbolicLink(main, "/dev/zero");
                break;
            case "pipe":
                // Opening a named pipe for reading normally blocks until something writes to it,
                // and nothing here does.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [main]))
                    mkfifo.WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(main);
                break;
            default:
                File.WriteAllText(main, damage);
                break;
        }

        var run = GameProcess.Run(["--data-dir", folder, "--frames", "3"]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("Error", run.Errors);
        Assert.Contains("unreadable", run.Errors);
        var levels = JsonNode.Parse(File.ReadAllText(main))!["strings"]!["Levels"]!.GetValue<string>();
        Assert.Equal(1, JsonNode.Parse(levels)!["Index"]!.GetValue<int>());
        // Matches an entry of whatever kind, since the damaged save may be a file, link, pipe or
        // folder.
        Assert.Single(Directory.GetFileSystemEntries(folder, "preferences.json.unreadable-*"));
    }

    [Fact]
    public void A_second_running_copy_plays_on_and_leaves_the_first_ones_save_whole()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        File.WriteAllText(Path.Combine(folder, "preferences.json"), Main);
        using (var first = LiveGame.Start("scenes/main", folder))
        {
            // Once this record is on disk the first copy is surely up and writing, so the second
            // meets a folder in use.
            first.WaitForData("the first copy saves", "preferences.json", "Level_Total_Time_Duration");

            var second = GameProcess.Run(["--data-dir", folder, "--frames", "3"]);

            Assert.True(second.ExitCode == 0, second.Errors);
            Assert.Contains("Another running copy of Velmora is using the data folder", second.Errors);
            Assert.False(first.HasExited);
        }
        // Read only after the using block has disposed the first copy.
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")))!;
        Assert.Contains("\"Index\":2", save["strings"]!["Levels"]!.GetValue<string>());
    }
}
