/*
 * Drives the main scene by touches from launch to victory, defeat, a crash and the settings
 * window, and checks what the screen, the truck and the analytics journal show afterwards.
 * StartDriving plays the shared opening and hands back a truck that is already moving with no
 * finger down, so a test adds just the steering it needs. Waits go through RunUntil, which
 * advances frames and names the step that timed out. Two tests also work on a save: one reopens
 * the folder of a finished game, the other writes a save before launch to begin on a later level.
 */
namespace Velmora.Game.Tests;

/// <summary>The main scene played from launch into the drive, by touches.</summary>
public sealed class DriveSceneTests
{
    [Fact]
    public void From_launch_a_player_reaches_the_drive_and_delivers_the_first_passengers()
    {
        using var game = TestGame.Start("scenes/main");
        game.Seconds(2f);
        // A tap brings the camera back and shows the drag hint; a drag brings the start button two seconds later.
        game.Press(new Vector2(270f, 480f));
        game.Release(new Vector2(270f, 480f));
        Assert.True(game.Shows("Drag to look around"));
        game.Drag(new Vector2(270f, 600f), new Vector2(270f, 300f));
        game.RunUntil("the start button", () => game.Shows("START"), seconds: 5f);
        game.Seconds(0.5f);
        game.Tap("START");
        game.RunUntil("the tap hint", () => game.Shows("Hold the left or right half"), seconds: 3f);
        game.Press(new Vector2(500f, 480f));
        // Press has already run a frame; these two let the touch take effect before the truck is
        // looked up and watched.
        game.Frames(2);
        var truck = game.Scene.FindFirst<Truck>()!;
        game.RunUntil("the drive", () => truck.IsDriving, seconds: 2f);
        game.Release(new Vector2(500f, 480f));
        // Taken after the finger is lifted, so the distance covers unsteered driving: more than 8
        // units along Z in two seconds, an average above 4 units a second.
        var start = truck.Transform.Position;
        game.Seconds(2f);
        Assert.True(
            truck.Transform.Position.Z > start.Z + 8f,
            $"the truck drives forward: {start} to {truck.Transform.Position}"
        );
        game.RunUntil("the victory window", () => game.Shows("LEVEL COMPLETE"), seconds: 40f);
        game.RunUntil("the upgrades", () => game.Shows("Skill Points"), seconds: 6f);
        game.Tap("FUEL");
        // A fresh save and a single purchase give level 2, so the tap on FUEL counted exactly
        // once.
        Assert.Equal(2, truck.Fuel.Level);
        game.Tap("CONTINUE");
        game.RunUntil(
            "the second level",
            () => game.Scene.FindFirst<Velmora.Level>()?.SceneObject.Name == "Level_02",
            seconds: 3f
        );
    }

    [Fact]
    public void The_gear_opens_the_settings_whose_switches_mute_and_silence_and_close_resumes()
    {
        using var game = TestGame.Start("scenes/main");
        game.Seconds(1f);
        game.Tap("Gear");
        Assert.True(game.Shows("SETTINGS"));
        Assert.Equal(0f, game.Scene.Time.Scale);
        // The time scale is 0 here, yet the switches must still answer: Tap advances the host by
        // two frames whatever the scale.
        game.Tap("Sound");
        game.Tap("Vibration");
        Assert.True(Volume.Muted);
        Assert.False(Haptics.Enabled);
        Assert.Equal(
            ("sprites/icons/sound_off", "sprites/icons/vibration_off"),
            (Icon(game, "Sound"), Icon(game, "Vibration"))
        );
        // Both flags are static and outlive this game, so switching them back also keeps them from
        // leaking into later tests.
        game.Tap("Sound");
        game.Tap("Vibration");
        game.Tap("CLOSE");
        Assert.False(game.Shows("SETTINGS"));
        Assert.Equal(1f, game.Scene.Time.Scale);
        Assert.False(Volume.Muted);
        Assert.True(Haptics.Enabled);
        // Opens the window a second time to check that the icons are drawn from the current state
        // and not left at the earlier "off" pictures.
        game.Tap("Gear");
        Assert.Equal(
            ("sprites/icons/sound_on", "sprites/icons/vibration_on"),
            (Icon(game, "Sound"), Icon(game, "Vibration"))
        );
    }

    /// <summary>The name of the picture on a settings switch.</summary>
    private static string? Icon(TestGame game, string label) =>
        InterfaceLocator
            .Find(game.Scene, label)
            ?.Transform.Find("Icon")
            ?.SceneObject.GetComponent<Image>()
            ?.Sprite?.Name;

    /// <summary>Goes through the opening to the drive, steering with the right half while it is held.</summary>
    internal static Truck StartDriving(TestGame game)
    {
        game.Seconds(2f);
        game.Press(new Vector2(270f, 480f));
        game.Release(new Vector2(270f, 480f));
        game.Drag(new Vector2(270f, 600f), new Vector2(270f, 300f));
        game.RunUntil("the start button", () => game.Shows("START"), seconds: 5f);
        game.Seconds(0.5f);
        game.Tap("START");
        game.RunUntil("the tap hint", () => game.Shows("Hold the left or right half"), seconds: 3f);
        var truck = game.Scene.FindFirst<Truck>()!;
        game.Press(new Vector2(500f, 480f));
        game.RunUntil("the drive", () => truck.IsDriving, seconds: 2f);
        // With the finger lifted the truck keeps driving unsteered. A caller that wants to steer
        // must press a half itself.
        game.Release(new Vector2(500f, 480f));
        return truck;
    }

    [Fact]
    public void Circling_until_the_tank_runs_dry_loses_and_the_retry_builds_the_same_level_with_a_full_tank()
    {
        using var game = TestGame.Start("scenes/main");
        var truck = StartDriving(game);
        // A point at x = 60 lies in the left half of the 540-pixel screen. The finger stays down
        // through the whole wait, so the truck keeps turning and burns its fuel.
        game.Press(new Vector2(60f, 480f));
        game.RunUntil("the defeat window", () => game.Shows("You ran out of fuel!"), seconds: 40f);
        game.Release(new Vector2(60f, 480f));
        var lines = game.AnalyticsLines();
        Assert.Contains(lines, l => l.Contains("\"eventId\":\"Tutorial:Failed\""));
        // Both texts must stand in the same line, because one line is one event; a failure and a
        // level name in separate events would not pass.
        Assert.Contains(lines, l => l.Contains("\"status\":\"Fail\"") && l.Contains("\"progression01\":\"Level_01\""));

        game.Tap("RETRY");
        // Waits for a truck that differs from the old one. Otherwise the lookup could return the
        // empty truck and the fuel check below would read the wrong tank.
        game.RunUntil("a new truck", () => game.Scene.FindFirst<Truck>() is { } next && next != truck, seconds: 3f);
        var again = game.Scene.FindFirst<Truck>()!;
        Assert.Equal(1f, again.Fuel.Percentage);
        Assert.Equal("Level_01", game.Scene.FindFirst<Velmora.Level>()!.SceneObject.Name);
    }

    [Theory]
    [InlineData("FUEL")]
    [InlineData("SPEED")]
    [InlineData("RADIUS")]
    public void Each_upgrade_is_bought_once_with_the_skill_point_and_a_reopened_game_shows_the_open_victory(
        string option
    )
    {
        // Declared outside the using block because the folder's path is needed after the first
        // game is disposed.
        string dataDir;
        using (var game = TestGame.Start("scenes/main"))
        {
            StartDriving(game);
            // No touch is fed after the opening: the first level is won without steering.
            game.RunUntil("the victory window", () => game.Shows("LEVEL COMPLETE"), seconds: 40f);
            game.RunUntil("the upgrades", () => game.Shows("Skill Points"), seconds: 6f);
            var lines = game.AnalyticsLines();
            Assert.Contains(lines, l => l.Contains("\"eventId\":\"Tutorial:Completed\""));
            Assert.Contains(lines, l => l.Contains("\"status\":\"Complete\""));
            var truck = game.Scene.FindFirst<Truck>()!;
            var before = (truck.Fuel.Level, truck.DriveState.Level, truck.Radius!.Level);
            game.Tap(option);
            // The second tap goes to a different upgrade and must change nothing, since the one
            // skill point is spent. For "SPEED" the other is FUEL, and the expected result is
            // still just speed one level higher.
            game.Tap(option == "FUEL" ? "SPEED" : "FUEL");
            var after = (truck.Fuel.Level, truck.DriveState.Level, truck.Radius!.Level);
            var expected = option switch
            {
                "FUEL" => (before.Item1 + 1, before.Item2, before.Item3),
                "SPEED" => (before.Item1, before.Item2 + 1, before.Item3),
                _ => (before.Item1, before.Item2, before.Item3 + 1),
            };
            Assert.Equal(expected, after);
            dataDir = game.DataDir;
            game.Host.SetFocus(false);
            // Must come before the block ends, because Dispose deletes the data folder unless told
            // to keep it. The reopened game does not call it, so its own Dispose removes the
            // folder.
            game.KeepData();
        }

        using var reopened = TestGame.Start("scenes/main", dataDir);
        reopened.Seconds(1f);
        Assert.True(reopened.Shows("LEVEL COMPLETE"));
        reopened.RunUntil("the continue button", () => reopened.Shows("CONTINUE"), seconds: 6f);
        reopened.Tap("CONTINUE");
        reopened.RunUntil(
            "the second level",
            () => reopened.Scene.FindFirst<Velmora.Level>()?.SceneObject.Name == "Level_02",
            seconds: 3f
        );
    }

    [Fact]
    public void Driving_onto_a_mine_crashes_and_the_retry_builds_the_level_again()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "velmora-mine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        // The save has to exist before the game starts. The value of "Levels" is itself JSON
        // inside a string, hence the escaped quotes, and its index counts from zero: 1 opens
        // Level_02.
        File.WriteAllText(
            Path.Combine(dataDir, "preferences.json"),
            """{"ints":{},"floats":{},"strings":{"Levels":"{\"Index\":1,\"HighestIndex\":1}"}}"""
        );
        using var game = TestGame.Start("scenes/main", dataDir);
        var truck = StartDriving(game);
        // Picks the mine with the lowest Z, the first one along the drive, and keeps its position
        // as the steering target.
        var mine = game.Scene.FindAll<Landmine>().OrderBy(m => m.Transform.Position.Z).First().Transform.Position;
        // The condition also steers: RunUntil calls it before each frame, so the touch is
        // corrected once a frame until the crash shows.
        game.RunUntil(
            "the crash",
            () =>
            {
                var angle = truck
                    .Transform.Forward.Flat()
                    .SignedAngleTo((mine - truck.Transform.Position).Flat(), Vector3.UnitY);
                // Beyond 4 degrees to either side the matching half is held, and 0 means no touch.
                // An angle of 10 gives 500 (right), -10 gives 40 (left), and 2 lifts the finger so
                // the truck runs straight.
                var half =
                    angle > 4f ? 500f
                    : angle < -4f ? 40f
                    : 0f;
                // Feeds the input directly because Press and Release would each run a frame of
                // their own inside the condition.
                if (half > 0f)
                    game.Scene.Input.FeedMouseDown(new Vector2(half, 480f));
                else
                    game.Scene.Input.FeedMouseUp(game.Scene.Input.MousePosition);
                return game.Shows("You crashed!");
            },
            seconds: 15f
        );
        // The crash can come while a half is still held, so the finger is lifted before RETRY is
        // tapped.
        game.Scene.Input.FeedMouseUp(game.Scene.Input.MousePosition);
        game.Frames(2);
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("\"status\":\"Fail\"") && l.Contains("Level_02"));
        game.Tap("RETRY");
        game.RunUntil(
            "the same level again",
            () => game.Scene.FindFirst<Truck>() is { IsAlive: true } t && t != truck,
            seconds: 3f
        );
        Assert.Equal("Level_02", game.Scene.FindFirst<Velmora.Level>()!.SceneObject.Name);
    }
}
