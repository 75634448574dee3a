namespace Velmora.Game.Tests;

/// <summary>
/// Every level after the first asks for play: a player who only starts the drive and never steers, or who
/// holds the race car's throttle throughout, loses it.
/// </summary>
public sealed class LazyPlayerTests
{
    /// <summary>Game seconds after which a level that has neither been won nor lost counts as not lost.</summary>
    private const float LevelLimit = 150f;

    [Fact]
    public void Every_level_after_the_first_is_lost_by_a_player_who_never_steers()
    {
        string[] stages;
        using (TestGame.Start("scenes/main"))
            stages = MonoServices.Get<Levels>()!.Stages;
        Assert.True(stages.Length > 1, "the scene lists more than one level");
        var notLost = new List<string>();
        for (var index = 1; index < stages.Length; index++)
        {
            using var game = TestGame.Start("scenes/main", FreshSaveAt(index));
            var truck = PlayOpening(game);
            var half = new Vector2(game.Scene.Screen.Width * 0.75f, game.Scene.Screen.Height * 0.5f);
            game.Press(half);
            game.RunUntil($"{stages[index]}: the drive", () => truck.IsDriving, seconds: 3f);
            // The truck's one touch ends here; the race car's throttle stays held.
            if (truck.Type != LevelType.Race_Car_Reached_Destination)
                game.Release(half);
            var ended = 0f;
            while (ended < LevelLimit && !Lost() && !Won())
            {
                game.Frames();
                ended += TestGame.FrameTime;
            }
            if (!Lost())
                notLost.Add($"{stages[index]} {(Won() ? "won" : "still going")} after {ended:0.0} s");
        }
        Assert.True(notLost.Count == 0, "played lazily and not lost:\n" + string.Join("\n", notLost));
    }

    private static bool Lost() => MonoServices.Get<UI_Death>() is { Visuals.ActiveInHierarchy: true };

    private static bool Won() => MonoServices.Get<UI_Victory>() is { Showing: true };

    /// <summary>A data folder whose save opens the level list at a level, with no upgrades bought.</summary>
    private static string FreshSaveAt(int index)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-lazy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var file = new Dictionary<string, object>
        {
            ["ints"] = new Dictionary<string, int>(),
            ["floats"] = new Dictionary<string, float>(),
            ["strings"] = new Dictionary<string, string> { ["Levels"] = JsonRecord.Write(new LevelsData(index)) },
        };
        File.WriteAllText(Path.Combine(dataDir, "preferences.json"), System.Text.Json.JsonSerializer.Serialize(file));
        return dataDir;
    }

    /// <summary>
    /// Plays the opening by touches until the drive's hint shows: a tap brings the camera back, a drag
    /// answers the look-around hint and the start button starts; a race car shows its hint at once.
    /// </summary>
    private static Truck PlayOpening(TestGame game)
    {
        var middle = new Vector2(game.Scene.Screen.Width * 0.5f, game.Scene.Screen.Height * 0.5f);
        var waited = 0f;
        while (!game.Shows("Hold the left or right half") && !game.Shows("Hold anywhere to drive"))
        {
            if (game.Shows("START"))
            {
                game.Seconds(0.3f);
                game.Tap("START");
            }
            else if (game.Shows("Drag to look around"))
                game.Drag(middle with { Y = game.Scene.Screen.Height * 0.6f }, middle with { Y = 300f });
            else
            {
                game.Seconds(0.5f);
                if (!game.Shows("Hold the left or right half") && !game.Shows("Hold anywhere to drive"))
                {
                    game.Press(middle);
                    game.Release(middle);
                }
            }
            waited += 0.5f;
            Assert.True(waited < 30f, "the opening reaches the drive's hint");
        }
        return MonoServices.Get<InGameStateManager>()!.EntityInstantiated!.Instantiated!;
    }
}
