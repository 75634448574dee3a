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
        game.Frames(2);
        var truck = game.Scene.FindFirst<Truck>()!;
        game.RunUntil("the drive", () => truck.IsDriving, seconds: 2f);
        game.Release(new Vector2(500f, 480f));
        var start = truck.Transform.Position;
        game.Seconds(2f);
        Assert.True(
            truck.Transform.Position.Z > start.Z + 8f,
            $"the truck drives forward: {start} to {truck.Transform.Position}"
        );
        game.RunUntil("the victory window", () => game.Shows("LEVEL COMPLETE"), seconds: 15f);
        game.RunUntil("the upgrades", () => game.Shows("Skill Points"), seconds: 6f);
        game.Tap("FUEL");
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
        game.Tap("Sound");
        game.Tap("Vibration");
        Assert.True(Volume.Muted);
        Assert.False(Haptics.Enabled);
        game.Tap("Sound");
        game.Tap("Vibration");
        game.Tap("CLOSE");
        Assert.False(game.Shows("SETTINGS"));
        Assert.Equal(1f, game.Scene.Time.Scale);
        Assert.False(Volume.Muted);
        Assert.True(Haptics.Enabled);
    }
}
