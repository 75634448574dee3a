using System.Diagnostics;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// A save whose stored values are spoiled (garbage, the wrong kind of value, huge numbers, negative numbers),
/// all at once or one key alone, still starts the scene, which plays on under a held finger: the player goes
/// somewhere, nothing logs an error or stands at a position that is not a number, a way on is left, and the save
/// the game writes holds no number that has wrapped round or is not one.
/// </summary>
public sealed partial class StoredKeysTests
{
    private static readonly string[] Scenes =
    [
        "scenes/main",
        "samples/economy",
        "samples/armoury",
        "samples/town",
        "samples/defence",
        "samples/dungeon",
    ];

    private static readonly string[] Ways = ["garbage", "wrong kind", "huge", "negative"];

    /// <summary>
    /// Whether each key is tried every way (VELMORA_KEYS_EACH=all) or, quickly, one way each, turning from key
    /// to key.
    /// </summary>
    private static readonly bool EveryWay = Environment.GetEnvironmentVariable("VELMORA_KEYS_EACH") == "all";

    /// <summary>
    /// A folder of fuller saves, one data folder a scene named like "samples-town" (as
    /// <c>./dev.sh autoplay --scene samples/town --data-dir DIR/samples-town</c> leaves them); a scene without one,
    /// or every scene when it is not set, uses the save of a few seconds of play.
    /// </summary>
    private static readonly string? SavesFolder = Environment.GetEnvironmentVariable("VELMORA_KEYS_SAVES");

    public static TheoryData<string> SceneCases() => [.. Scenes];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var scene in Scenes)
        foreach (var spoil in Ways)
            cases.Add(scene, spoil);
        return cases;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex Number();

    /// <summary>One stored value spoiled the one way, written into the sections of a save.</summary>
    private static void SpoilValue(JsonObject spoiled, string section, string key, JsonNode? value, string spoil)
    {
        var (ints, floats, strings) = (
            spoiled["ints"]!.AsObject(),
            spoiled["floats"]!.AsObject(),
            spoiled["strings"]!.AsObject()
        );
        switch (section, spoil)
        {
            case ("ints", "garbage"):
                strings[key] = "\u2603 not a number";
                break;
            case ("ints", "wrong kind"):
                floats[key] = 1.5f;
                break;
            case ("ints", "huge"):
                ints[key] = int.MaxValue;
                break;
            case ("ints", _):
                ints[key] = -7;
                break;
            case ("floats", "garbage"):
                strings[key] = "{";
                break;
            case ("floats", "wrong kind"):
                ints[key] = 3;
                break;
            case ("floats", "huge"):
                floats[key] = 3e38f;
                break;
            case ("floats", _):
                floats[key] = -1e6f;
                break;
            case (_, "garbage"):
                strings[key] = "{\"" + key + "\": [tru";
                break;
            case (_, "wrong kind"):
                ints[key] = 12;
                break;
            case (_, "huge"):
                strings[key] = Number().Replace(value?.GetValue<string>() ?? "", "2147483647");
                break;
            default:
                strings[key] = Number().Replace(value?.GetValue<string>() ?? "", "-3");
                break;
        }
    }

    private static JsonObject EmptySave() =>
        new()
        {
            ["ints"] = new JsonObject(),
            ["floats"] = new JsonObject(),
            ["strings"] = new JsonObject(),
        };

    /// <summary>Every stored value of the save, spoiled the one way.</summary>
    private static JsonObject Spoil(JsonObject save, string spoil)
    {
        var spoiled = EmptySave();
        foreach (var (section, key, value) in Values(save))
            SpoilValue(spoiled, section, key, value, spoil);
        return spoiled;
    }

    /// <summary>The save with only one key spoiled, the rest as saved.</summary>
    private static JsonObject SpoilOne(JsonObject save, string key, string spoil)
    {
        var spoiled = EmptySave();
        foreach (var (section, other, value) in Values(save))
        {
            if (other == key)
                SpoilValue(spoiled, section, key, value, spoil);
            else
                spoiled[section]!.AsObject()[other] = value?.DeepClone();
        }
        return spoiled;
    }

    /// <summary>Every stored value of a save with its section, in the order of the file.</summary>
    private static List<(string Section, string Key, JsonNode? Value)> Values(JsonObject save) =>
        [
            .. new[] { "ints", "floats", "strings" }.SelectMany(section =>
                (save[section]?.AsObject() ?? []).Select(pair => (section, pair.Key, pair.Value))
            ),
        ];

    /// <summary>
    /// Seconds a finger is held in play: three, or, at full size, long enough to walk or drive on to what lies
    /// around the start.
    /// </summary>
    private static readonly float HeldSeconds = EveryWay ? 20f : 3f;

    /// <summary>
    /// Holds a finger dragged up from the lower middle, its heading swinging slowly from side to side, and starts
    /// the drive whenever a start button comes out; returns how far the player went meanwhile, in metres.
    /// </summary>
    private static float Play(TestGame game)
    {
        var from = new Vector2(270f, 300f);
        var went = 0f;
        (Truck? Player, Vector3 At) last = (null, default);
        game.Scene.Input.FeedMouseDown(from);
        for (var i = 1; i <= HeldSeconds * 60; i++)
        {
            if (game.Shows("START"))
            {
                // The finger is lifted a frame before the tap, or the lift and the press merge into a move.
                game.Scene.Input.FeedMouseUp(from);
                game.Frames(1);
                game.Tap("START");
                game.Scene.Input.FeedMouseDown(from);
            }
            var heading = MathF.Sin(i * 0.004f) * 1.4f + MathF.Sin(i * 0.05f) * 0.5f;
            game.Scene.Input.FeedMouseMove(from + new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * 60f);
            game.Frames(1);
            // A retried level builds a new vehicle: only steps of the same one count.
            var player = MonoServices.Get<SpawnedPlayer>()?.Player ?? game.Scene.FindFirst<Truck>();
            if (player.Exists())
            {
                var at = player!.Transform.Position;
                if (ReferenceEquals(player, last.Player))
                    went += Vector3.Distance(at, last.At);
                last = (player, at);
            }
        }
        game.Scene.Input.FeedMouseUp(from);
        game.Seconds(1f);
        return went;
    }

    /// <summary>
    /// Starts the scene on a save and plays it: the player goes somewhere under the held finger, nothing may stand
    /// at a position that is not a number, the player still has a way on afterwards, and the save the game then
    /// writes holds only sound numbers.
    /// </summary>
    private static void StartAndPlay(string scene, JsonObject save)
    {
        var folder = NewFolder();
        var file = Path.Combine(folder, "preferences.json");
        File.WriteAllText(file, save.ToJsonString());
        try
        {
            using (var game = TestGame.Start(scene, folder))
            {
                game.KeepData();
                game.Seconds(2f);
                var went = Play(game);
                Assert.True(went > 1f, $"the player went {went:0.00} m in {HeldSeconds} s of play");
                ChaosTests.AssertFinite(game.Scene);
                ChaosTests.AssertAWayOn(game, down: false);
            }
            AssertSound(JsonNode.Parse(File.ReadAllText(file))!.AsObject());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every number of a save, stored alone or inside a record, is a real number and none has wrapped round
    /// below zero: nothing the game keeps lies below minus a billion.
    /// </summary>
    private static void AssertSound(JsonObject save)
    {
        foreach (var (section, key, value) in Values(save))
        {
            var stored =
                value?.GetValueKind() == System.Text.Json.JsonValueKind.String ? value.GetValue<string>() : null;
            var record = stored is null ? value : TryParse(stored);
            foreach (var number in Numbers(record))
            {
                Assert.True(
                    number is not null && double.IsFinite(number.Value) && number > -1e9,
                    $"{section} {key} was written as {value?.ToJsonString()}"
                );
            }
        }
    }

    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The numbers inside a JSON value; a named number (NaN, Infinity) counts as none.</summary>
    private static IEnumerable<double?> Numbers(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                return members.SelectMany(member => Numbers(member.Value));
            case JsonArray items:
                return items.SelectMany(Numbers);
            case JsonValue number when number.GetValueKind() == System.Text.Json.JsonValueKind.Number:
                return [number.GetValue<double>()];
            case JsonValue text when text.GetValue<object>()?.ToString() is "NaN" or "Infinity" or "-Infinity":
                return [null];
            default:
                return [];
        }
    }

    private static string NewFolder() =>
        Directory
            .CreateDirectory(Path.Combine(Path.GetTempPath(), "velmora-keys-" + Guid.NewGuid().ToString("N")))
            .FullName;

    /// <summary>The save of four seconds of play from a fresh start.</summary>
    private static JsonObject ShortSave(string scene)
    {
        var folder = NewFolder();
        using (var game = TestGame.Start(scene, folder))
        {
            game.KeepData();
            game.Seconds(4f);
        }
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")))!.AsObject();
        Directory.Delete(folder, recursive: true);
        return save;
    }

    private static JsonObject SaveFor(string scene)
    {
        var kept = SavesFolder is null ? null : Path.Combine(SavesFolder, scene.Replace('/', '-'), "preferences.json");
        return kept is not null && File.Exists(kept)
            ? JsonNode.Parse(File.ReadAllText(kept))!.AsObject()
            : ShortSave(scene);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoiled_save_still_starts_and_plays(string scene, string spoil)
    {
        var save = ShortSave(scene);
        Assert.NotEmpty(save["strings"]!.AsObject());
        StartAndPlay(scene, Spoil(save, spoil));
    }

    /// <summary>
    /// Records a scene reads on starting that its plays may never write, stored here as play would write them, so
    /// that they are spoiled too: the tower kinds' unlock records, written only once a tower is unlocked.
    /// </summary>
    private static readonly Dictionary<string, (string Key, string Text)[]> Unwritten = new()
    {
        ["samples/defence"] =
        [
            ("Archer_Data", """{"Unlocked":true,"Current":2,"Previous":1}"""),
            ("Cannon_Data", """{"Unlocked":true,"Current":1,"Previous":0}"""),
            ("Knights_Data", """{"Unlocked":false,"Current":1,"Previous":0}"""),
        ],
    };

    private static void AddUnwritten(JsonObject save, string scene)
    {
        var strings = save["strings"]!.AsObject();
        foreach (var (key, text) in Unwritten.GetValueOrDefault(scene, []))
            if (!strings.ContainsKey(key))
                strings[key] = text;
    }

    [Theory]
    [MemberData(nameof(SceneCases))]
    public void Each_stored_key_spoiled_alone_still_starts_and_plays(string scene)
    {
        var save = SaveFor(scene);
        AddUnwritten(save, scene);
        var values = Values(save);
        Assert.NotEmpty(values);
        // The save as it was must play, or the spoiled ones prove nothing.
        StartAndPlay(scene, save);
        var turn = Array.IndexOf(Scenes, scene);
        var (tried, unchanged) = (0, 0);
        var faults = new List<string>();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < values.Count; i++)
        {
            var key = values[i].Key;
            // A way that leaves the value as it was (numbers in a text without any) is no case; the quick turn
            // moves on to the next way.
            var ways = EveryWay ? Ways : [.. Ways.Skip((i + turn) % Ways.Length), .. Ways];
            foreach (var spoil in ways)
            {
                var spoiled = SpoilOne(save, key, spoil);
                if (JsonNode.DeepEquals(spoiled[values[i].Section]![key], values[i].Value))
                {
                    unchanged++;
                    continue;
                }
                tried++;
                try
                {
                    StartAndPlay(scene, spoiled);
                }
                catch (Exception fault)
                {
                    faults.Add($"{key}, {spoil}: {string.Join(" | ", fault.Message.Split('\n').Take(4))}");
                }
                if (!EveryWay)
                    break;
            }
        }
        if (Environment.GetEnvironmentVariable("VELMORA_KEYS_REPORT") is { } report)
            File.AppendAllText(
                report,
                $"{scene}: {values.Count} keys, {tried} spoiled saves played, {unchanged} ways left a value unchanged, "
                    + $"{faults.Count} faults, {clock.Elapsed.TotalSeconds:0.0} s\n"
                    + string.Concat(faults.Select(f => "  " + f + "\n"))
            );
        Assert.True(
            faults.Count == 0,
            $"{faults.Count} of {tried} spoiled saves failed:\n" + string.Join("\n", faults)
        );
    }
}
