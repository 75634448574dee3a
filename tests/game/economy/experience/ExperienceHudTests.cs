/*
 * Tests the experience display against a real model: the bar, the level number and the level-up
 * burst. The display is created when Hud is first read, so a test that needs a spawned player
 * calls Spawn before that. Each part is handed the shared model, and the tests then raise the
 * experience and read the images and texts.
 */
namespace Velmora.Game.Tests.Economy.Experience;

/// <summary>The experience heads-up display as authored, shown a model of a 100-point level.</summary>
public sealed class ExperienceHudTests : GameTest
{
    private SceneObject? _hud;
    /// <summary>
    /// Both rows ask for 100 and the step beyond the table is 0, so each level costs 100 however
    /// high it goes.
    /// </summary>
    private readonly Velmora.Experience _experience = new(
        null,
        [new FuelSettings { Fuel = 100 }, new FuelSettings { Fuel = 100 }],
        0
    );

    /// <summary>The display, made on first use, after the services a test sets up.</summary>
    private SceneObject Hud =>
        _hud ??= Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/experience"));

    private Image Fill => Hud.Transform.FindPath("Experience/Bar/Fill")!.GetComponent<Image>()!;

    private void Spawn()
    {
        var services = new SceneObject("Services");
        services.AddComponent<SpawnedPlayer>();
        MonoServices.Get<SpawnedPlayer>()!.Player = SceneObject.CreateDetached("Truck").AddComponent<Truck>();
    }

    [Fact]
    public void The_bar_follows_the_model_and_pulses_while_at_least_four_fifths_full()
    {
        Spawn();
        // Reading the property creates the display, which must exist before its bar can be fetched
        // as a service.
        _ = Hud;
        var bar = MonoServices.Get<UI_Experience>()!;
        var pulse = Fill.GetComponent<Animations>()!;
        var resting = Fill.Color;
        bar.Initialize(_experience);
        Assert.Same(Fill, bar.Target);

        // 79 of 100 is just under the threshold; the single point added later reaches 0.8 and
        // starts the pulse.
        _experience.Increase(79);
        Frames(3);
        Assert.Equal((0.79f, false), (Fill.FillAmount, pulse.Playing));
        Assert.Equal(resting, Fill.Color);
        _experience.Increase(1);
        Frames(1);
        Assert.True(pulse.Playing);
        Frames(60);
        Assert.True(pulse.Playing);
        Assert.NotEqual(resting, Fill.Color);

        // 80 + 25 passes 100 and carries 5 into the next level. The fill shows it at once, while
        // the pulse stops and the colour returns on the next frame.
        _experience.Increase(25);
        Assert.Equal(0.05f, Fill.FillAmount, 4);
        Frames(1);
        Assert.False(pulse.Playing);
        Assert.Equal(resting, Fill.Color);
    }

    [Fact]
    public void Without_a_spawned_player_the_bar_never_pulses()
    {
        _ = Hud;
        var bar = MonoServices.Get<UI_Experience>()!;
        bar.Initialize(_experience);
        // 95 is well past the pulse threshold, so the missing player is what keeps the bar still.
        _experience.Increase(95);
        Frames(10);
        Assert.False(Fill.GetComponent<Animations>()!.Playing);
    }

    [Fact]
    public void The_level_number_listens_once_however_often_it_is_updated()
    {
        var level = Hud.GetComponentInChildren<UI_Level>()!;
        var number = Hud.Transform.FindPath("Experience/Badge/Number")!.GetComponent<Text>()!;
        Assert.Contains("Its NULL", Discarded);
        level.Experience = _experience;
        level.UpdateExperience(null);
        level.UpdateExperience(null);
        _experience.Increase(100);
        Assert.Equal("2", number.Value);

        // A disabled number stops following: the model reaches level 3 and the text stays at 2.
        level.Enabled = false;
        _experience.Increase(100);
        Assert.Equal("2", number.Value);
    }

    [Fact]
    public void The_burst_shows_the_new_level_until_told_to_go_and_hides_2_4_seconds_later()
    {
        var burst = Hud.GetComponentInChildren<UI_LevelUp>()!;
        var visuals = Hud.Transform.FindPath("LevelUp/Visuals")!.SceneObject;
        Assert.False(visuals.ActiveSelf);
        burst.Initialize(_experience);

        // Six levels of 100 in one gain lead from level 1 to 7, and the burst shows the last of
        // them.
        _experience.Increase(600);
        Assert.True(visuals.ActiveSelf);
        Assert.Equal("7", Hud.Transform.FindPath("LevelUp/Visuals/Number")!.GetComponent<Text>()!.Value);
        Assert.True(Hud.Transform.FindPath("LevelUp/Burst")!.GetComponent<ParticleSystem>()!.IsPlaying);
        Frames(300);
        Assert.True(visuals.ActiveSelf);

        burst.WaitAndDisable();
        // 140 frames at 60 a second are 2.33 seconds, just short of the 2.4; six more make 2.43.
        Frames(140);
        Assert.True(visuals.ActiveSelf);
        Frames(6);
        Assert.False(visuals.ActiveSelf);
    }
}
