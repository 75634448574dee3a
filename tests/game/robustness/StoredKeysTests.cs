using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmora.Game.Tests.Robustness;

/// <summary>
/// A save whose stored values are all spoiled in one way (garbage, the wrong kind of value, huge numbers,
/// negative numbers) still starts the scene, which plays on under a held finger: nothing logs an error and the
/// player is placed.
/// </summary>
public sealed partial class StoredKeysTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (
            var scene in new[]
            {
                "scenes/main",
                "samples/economy",
                "samples/armoury",
                "samples/town",
                "samples/defence",
                "samples/dungeon",
            }
        )
        foreach (var spoil in new[] { "garbage", "wrong kind", "huge", "negative" })
            cases.Add(scene, spoil);
        return cases;
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][-+]?\d+)?")]
    private static partial Regex Number();

    /// <summary>Every stored value of the save, spoiled the one way.</summary>
    private static JsonObject Spoil(JsonObject save, string spoil)
    {
        var ints = save["ints"]?.AsObject() ?? [];
        var floats = save["floats"]?.AsObject() ?? [];
        var strings = save["strings"]?.AsObject() ?? [];
        var spoiled = new JsonObject
        {
            ["ints"] = new JsonObject(),
            ["floats"] = new JsonObject(),
            ["strings"] = new JsonObject(),
        };
        var (outInts, outFloats, outStrings) = (
            spoiled["ints"]!.AsObject(),
            spoiled["floats"]!.AsObject(),
            spoiled["strings"]!.AsObject()
        );
        foreach (var (key, _) in ints)
        {
            switch (spoil)
            {
                case "garbage":
                    outStrings[key] = "\u2603 not a number";
                    break;
                case "wrong kind":
                    outFloats[key] = 1.5f;
                    break;
                case "huge":
                    outInts[key] = int.MaxValue;
                    break;
                default:
                    outInts[key] = -7;
                    break;
            }
        }
        foreach (var (key, _) in floats)
        {
            switch (spoil)
            {
                case "garbage":
                    outStrings[key] = "{";
                    break;
                case "wrong kind":
                    outInts[key] = 3;
                    break;
                case "huge":
                    outFloats[key] = 3e38f;
                    break;
                default:
                    outFloats[key] = -1e6f;
                    break;
            }
        }
        foreach (var (key, value) in strings)
        {
            var text = value?.GetValue<string>() ?? "";
            switch (spoil)
            {
                case "garbage":
                    outStrings[key] = "{\"" + key + "\": [tru";
                    break;
                case "wrong kind":
                    outInts[key] = 12;
                    break;
                case "huge":
                    outStrings[key] = Number().Replace(text, "2147483647");
                    break;
                default:
                    outStrings[key] = Number().Replace(text, "-3");
                    break;
            }
        }
        return spoiled;
    }

    /// <summary>Starts the drive where there is a start button, then holds a finger dragged up from the lower middle.</summary>
    private static void Play(TestGame game)
    {
        if (game.Shows("START"))
            game.Tap("START");
        var from = new System.Numerics.Vector2(270f, 300f);
        game.Scene.Input.FeedMouseDown(from);
        for (var i = 1; i <= 180; i++)
        {
            game.Scene.Input.FeedMouseMove(from + new System.Numerics.Vector2(MathF.Sin(i * 0.05f) * 60f, 60f));
            game.Frames(1);
        }
        game.Scene.Input.FeedMouseUp(from);
        game.Seconds(1f);
    }

    private static string NewFolder() =>
        Directory
            .CreateDirectory(Path.Combine(Path.GetTempPath(), "velmora-keys-" + Guid.NewGuid().ToString("N")))
            .FullName;

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoiled_save_still_starts_and_plays(string scene, string spoil)
    {
        var first = NewFolder();
        using (var game = TestGame.Start(scene, first))
        {
            game.KeepData();
            game.Seconds(4f);
        }
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(first, "preferences.json")))!.AsObject();
        Assert.NotEmpty(save["strings"]!.AsObject());

        var spoiled = NewFolder();
        File.WriteAllText(Path.Combine(spoiled, "preferences.json"), Spoil(save, spoil).ToJsonString());
        using var again = TestGame.Start(scene, spoiled);
        again.Seconds(2f);
        Play(again);

        Assert.NotNull(MonoServices.Get<SpawnedPlayer>()?.Player ?? again.Scene.FindFirst<Truck>());
        Directory.Delete(first, recursive: true);
    }
}
