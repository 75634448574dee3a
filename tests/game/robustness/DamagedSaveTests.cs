using System.Text;
using System.Text.Json.Nodes;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// A real save (a won level, a point spent, the backup from before the spend with the point still held)
/// damaged at every byte and whole in every hostile way, with the backup good and again damaged too: the
/// game starts, plays a frame and quits without a logged error, and the progress of the copy that was
/// still whole (level, skill points, fuel level) is in the main file afterwards. A damaged file is set
/// aside as it was. The sweep takes each offset one way, turning from offset to offset; all four ways at
/// every offset, with the backup good and damaged, with VELMORA_SAVE_OFFSETS=all.
/// </summary>
public sealed class DamagedSaveTests
{
    private static readonly string[] Ways = ["0xFF", "high bit", "low bit", "truncated"];

    private static readonly bool EveryOffset = Environment.GetEnvironmentVariable("VELMORA_SAVE_OFFSETS") == "all";

    /// <summary>What a player keeps: the level to play (counted from 0), skill points held, the truck's fuel level.</summary>
    private readonly record struct Progress(int Level, int SkillPoints, int FuelLevel)
    {
        public static readonly Progress Fresh = new(0, 0, 1);
    }

    private static byte[] Spoil(byte[] file, int offset, string way)
    {
        var spoiled = (byte[])file.Clone();
        offset %= file.Length;
        switch (way)
        {
            case "0xFF":
                spoiled[offset] = 0xFF;
                return spoiled;
            case "high bit":
                spoiled[offset] ^= 0x80;
                return spoiled;
            case "low bit":
                spoiled[offset] ^= 0x01;
                return spoiled;
            default:
                return spoiled[..offset];
        }
    }

    [Fact]
    public void A_save_damaged_at_any_byte_keeps_the_progress_of_a_whole_copy()
    {
        var main = Encoding.UTF8.GetBytes(RealSave.Main);
        var backup = Encoding.UTF8.GetBytes(RealSave.Backup);
        var failures = new List<string>();
        for (var offset = 0; offset < main.Length; offset++)
        {
            var ways = EveryOffset ? Ways : [Ways[offset % Ways.Length]];
            bool[] backupStates = EveryOffset ? [false, true] : [offset / Ways.Length % 2 == 1];
            foreach (var way in ways)
            foreach (var backupSpoiled in backupStates)
            {
                var spoiledMain = Spoil(main, offset, way);
                var spoiledBackup = backupSpoiled ? Spoil(backup, offset, way) : backup;
                var expected = ProgressOf(spoiledMain) ?? ProgressOf(spoiledBackup) ?? Progress.Fresh;
                var problem = Play(
                    folder =>
                    {
                        File.WriteAllBytes(Path.Combine(folder, "preferences.json"), spoiledMain);
                        File.WriteAllBytes(Path.Combine(folder, "preferences.backup.json"), spoiledBackup);
                    },
                    expected,
                    mainSetAside: ProgressOf(spoiledMain) is null
                );
                if (problem is not null)
                    failures.Add($"offset {offset} {way}{(backupSpoiled ? ", backup too" : "")}: {problem}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    public static TheoryData<string> WholeCases() =>
        [
            "{}",
            "[]",
            "null",
            "unknown top-level key",
            "top-level object of the wrong kind",
            "invalid UTF-16",
            "byte-order mark",
            "20 MB",
            "link to /dev/zero",
            "pipe",
            "folder",
        ];

    [Theory]
    [MemberData(nameof(WholeCases))]
    public void A_save_damaged_whole_keeps_the_progress_of_a_whole_copy(string damage)
    {
        var main = JsonNode.Parse(RealSave.Main)!.AsObject();
        var backup = JsonNode.Parse(RealSave.Backup)!.AsObject();
        // Damage that leaves a whole file: the main file is kept, less what was damaged.
        var mainKept = damage is "invalid UTF-16" or "byte-order mark";
        foreach (var backupSpoiled in new[] { false, true })
        {
            var expected =
                mainKept ? ProgressOf(Encoding.UTF8.GetBytes(RealSave.Main))!.Value
                : backupSpoiled ? Progress.Fresh
                : ProgressOf(Encoding.UTF8.GetBytes(RealSave.Backup))!.Value;
            var problem = Play(
                folder =>
                {
                    Damage(Path.Combine(folder, "preferences.json"), main, damage);
                    if (backupSpoiled)
                        Damage(Path.Combine(folder, "preferences.backup.json"), backup, damage);
                    else
                        File.WriteAllText(Path.Combine(folder, "preferences.backup.json"), RealSave.Backup);
                },
                expected,
                mainSetAside: !mainKept
            );
            Assert.True(problem is null, $"{damage}{(backupSpoiled ? ", backup too" : "")}: {problem}");
        }
    }

    private static void Damage(string path, JsonObject save, string damage)
    {
        var text = save.ToJsonString();
        switch (damage)
        {
            case "unknown top-level key":
                File.WriteAllText(path, text[..^1] + ",\"foo\":1}");
                break;
            case "top-level object of the wrong kind":
                File.WriteAllText(path, text.Replace("\"ints\":{}", "\"ints\":[]"));
                break;
            case "invalid UTF-16":
                File.WriteAllText(path, text.Replace("\"strings\":{", "\"strings\":{\"Name\":\"\\ud800\","));
                break;
            case "byte-order mark":
                File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);
                break;
            case "20 MB":
                File.WriteAllText(
                    path,
                    text.Replace("\"strings\":{", $"\"strings\":{{\"Padding\":\"{new string('x', 20 << 20)}\",")
                );
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "kept");
                break;
            default:
                File.WriteAllText(path, damage);
                break;
        }
    }

    /// <summary>
    /// Plays one frame of the main scene on a save laid out by <paramref name="lay"/>; what went wrong, or
    /// none. A damaged main file must be set aside as it was laid out.
    /// </summary>
    private static string? Play(Action<string> lay, Progress expected, bool mainSetAside)
    {
        var folder = Path.Combine(Path.GetTempPath(), "velmora-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            lay(folder);
            var laid = Describe(Path.Combine(folder, "preferences.json"));
            using (var game = TestGame.Start("scenes/main", folder))
            {
                game.KeepData();
                game.Frames(1);
            }
            var mainPath = Path.Combine(folder, "preferences.json");
            var found = File.Exists(mainPath) ? ProgressOf(File.ReadAllBytes(mainPath)) : null;
            if (found != expected)
                return $"the main file holds {found?.ToString() ?? "no whole save"}, not {expected}";
            var aside = Directory.GetFileSystemEntries(folder, "preferences.json.unreadable-*");
            if (mainSetAside && (aside.Length == 0 || Describe(aside.Order().First()) != laid))
                return "the damaged main file was not set aside as it was";
            if (!mainSetAside && aside.Length > 0)
                return "a whole main file was set aside";
            return null;
        }
        catch (Exception error)
        {
            return error.ToString();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What lies at a path, to compare before and after without following it anywhere.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            return "link to " + target;
        if (Directory.Exists(path))
            return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        return info.Length == 0
            ? "empty or special"
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// The progress a file holds when it is whole (UTF-8, a byte-order mark allowed, an object of exactly the
    /// three sections, each an object); none when it is not. A record that cannot be read holds the fresh
    /// game's value. A flipped bit that leaves the file whole (a digit, a letter of a name) changes what it
    /// holds, and that is what the game must keep.
    /// </summary>
    private static Progress? ProgressOf(byte[] bytes)
    {
        if (bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[3..];
        JsonObject save;
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            save = JsonNode.Parse(text)!.AsObject();
        }
        catch (Exception error)
            when (error
                    is ArgumentException
                        or System.Text.Json.JsonException
                        or InvalidOperationException
                        or NullReferenceException
            )
        {
            return null;
        }
        string[] sections = ["ints", "floats", "strings"];
        if (save.Count != 3 || sections.Any(s => save[s] is not JsonObject))
            return null;
        var strings = save["strings"]!.AsObject();
        return new Progress(
            Field(strings, "Levels", "Index") ?? Progress.Fresh.Level,
            Field(strings, "UI_VictoryData", "SkillPoints") ?? Progress.Fresh.SkillPoints,
            // The game reads a fuel level below the first as the first.
            Math.Max(Progress.Fresh.FuelLevel, Field(strings, "Monster_Truck_Character_Fuel", "Level") ?? 0)
        );
    }

    private static int? Field(JsonObject strings, string key, string field)
    {
        try
        {
            return strings[key] is JsonValue value && value.TryGetValue<string>(out var record)
                ? JsonNode.Parse(record)?[field]?.GetValue<int>()
                : null;
        }
        catch (Exception error)
            when (error is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
