/*
 * Tests the developer panel in two ways. One test starts the main scene, opens the panel by its
 * hidden corner and taps each listed action in turn, so what one action leaves behind is there for
 * the next. The others place the panel alone through Panel, add just the services or targets that
 * an action needs, and call its methods directly. The hidden corner's press counter is also tested
 * on its own, without a panel.
 */
using Balances = Velmora.Game.Tests.Economy.Economy;

namespace Velmora.Game.Tests.UI;

/// <summary>The developer panel of the main scene, and its actions where their targets are placed.</summary>
public sealed class DebugPanelTests : GameTest
{
    /// <summary>
    /// The order matters, because the actions run one after another in the same game. SLOWER and
    /// FASTER both have to run for the time scale to end at 1, and LEVEL UP stands last because it
    /// closes the panel, after which no other label could be found.
    /// </summary>
    private static readonly string[] Actions =
    [
        "+100K GOLD",
        "+100K BLUE",
        "+100K GREEN",
        "+100K RED",
        "+100K STONE",
        "ALL LANDS",
        "ALL TOWERS",
        "ALL WEAPONS",
        "DROP EFFECT",
        "GOLDEN BAG",
        "MEGA BOMB",
        "+EXPERIENCE",
        "SLOWER",
        "FASTER",
        "PREV LEVEL",
        "RESTART",
        "QUEST DONE",
        "TEST AREA ON",
        "TEST AREA OFF",
        "AD NETWORKS",
        "WIN LEVEL",
        "LEVEL UP",
    ];

    [Fact]
    public void On_a_driving_level_six_quick_presses_open_the_panel_and_every_action_runs_without_fault()
    {
        using var game = TestGame.Start("scenes/main");
        var truck = DriveSceneTests.StartDriving(game);
        Assert.False(game.Shows("DEV"));
        for (var i = 0; i < 5; i++)
            game.Tap("Corner");
        // Five presses leave the way in hidden; the sixth, made next, reveals it.
        Assert.False(game.Shows("DEV"));
        game.Tap("Corner");
        game.Tap("DEV");
        Assert.True(game.Shows("DEVELOPER"));
        Assert.True(game.Shows("Config :: A"));

        foreach (var action in Actions)
        {
            // The label is checked before its tap, so if an earlier action had closed the panel,
            // the failure would name the first action that is missing.
            Assert.True(game.Shows(action), $"the panel shows {action}");
            game.Tap(action);
        }

        // Slower and faster cancel out; the won level is on screen with the truck standing; level up closes the panel.
        Assert.Equal(1f, game.Scene.Time.Scale, 3);
        Assert.True(game.Shows("LEVEL COMPLETE"));
        Assert.False(truck.IsDriving);
        Assert.False(game.Shows("DEVELOPER"));
        Assert.Contains(game.AnalyticsLines(), line => line.Contains("showMediationDebugger"));

        game.Tap("DEV");
        game.Tap("CLOSE");
        Assert.False(game.Shows("DEVELOPER"));
        game.Seconds(1f);
        Assert.True(game.Shows("DEV"));
    }

    /// <summary>The panel as the main scene places it, over whatever services the test has started.</summary>
    private UI_Debug Panel()
    {
        var panel = Component.Instantiate(ContentLibrary.Current.Load<UI_Debug>("ui/debug"));
        // The new panel gets one frame to start before a test calls it.
        Frames(1);
        return panel;
    }

    private bool Shows(string text) => InterfaceLocator.Shows(Scene, text);

    /// <summary>
    /// The rows with six presses on one side of the boundary reveal the object. Three before and
    /// three after also make six, only about a second apart, but they fall into two periods and the
    /// count begins again in the second.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 0, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, 6, true)]
    public void Six_presses_within_one_fixed_three_second_period_reveal_the_way_in(int before, int after, bool shown)
    {
        var way = new SceneObject("Open");
        way.SetActive(false);
        var enabler = new SceneObject("Corner").AddComponent<UI_DebugButtonEnabler>().With("_object", way);
        // At 60 frames a second this is 2.5 seconds, so the first presses fall late in the first
        // period; the 60 frames after them carry the clock past 3 seconds, to 3.5.
        Frames(150);
        for (var i = 0; i < before; i++)
            enabler.Click();
        // The period that began at the start ends within this second, however the presses fell in it.
        Frames(60);
        for (var i = 0; i < after; i++)
            enabler.Click();
        Assert.Equal(shown, way.ActiveSelf);
    }

    /// <summary>
    /// Both clocks lie exactly between two whole seconds, which tells the ways of rounding apart:
    /// rounding up would read 13 for 12.5, and cutting the fraction off would read 13 for 13.5.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "Level Duration :: 12")]
    [InlineData(13.5f, "Level Duration :: 14")]
    public void Clocks_read_whole_seconds_halves_to_even_and_the_configuration_lines_wait_for_a_configuration(
        float clock,
        string reading
    )
    {
        // The duration is stored before the clock component is made, so that the component can
        // start from it.
        Preferences.SetFloat("Level_Total_Time_Duration", clock);
        new SceneObject("Clock").AddComponent<LevelTotalTimeDuration>();
        var panel = Panel();
        panel.Show();
        Frames(1);
        Assert.True(Shows(reading), reading);
        Assert.True(Shows("Config :: -") && Shows("Loaded :: False"));
    }

    [Fact]
    public void Time_steps_by_four_tenths_and_never_below_zero()
    {
        var panel = Panel();
        panel.SimulateFaster();
        panel.SimulateFaster();
        // Two steps of 0.4 up from 1.
        Assert.Equal(1.8f, Scene.Time.Scale, 4);
        // Resume brings the scale back to 1, so a single step down then gives 0.6.
        TimeScaler.Resume();
        panel.SimulateSlower();
        Assert.Equal(0.6f, Scene.Time.Scale, 4);
        // This step leaves 0.2, and the next would reach -0.2 but is held at 0.
        panel.SimulateSlower();
        panel.SimulateSlower();
        Assert.Equal(0f, Scene.Time.Scale);
    }

    [Fact]
    public void The_resource_actions_credit_a_hundred_thousand_of_each_type_and_the_testing_area_opens_and_closes()
    {
        // The maximum lies well above the 100,000 credited, so the cap does not cut the amounts.
        var balances = Balances.Start(maximum: 1_000_000);
        var area = new SceneObject("Testing");
        var (open, closed) = (new SceneObject("Open"), new SceneObject("Closed"));
        area.AddComponent<TestingArea>().With("_visuals", open).With("_block", closed);
        var panel = Panel();

        panel.AddGold();
        panel.AddBlueGem();
        panel.AddGreenGem();
        panel.AddPinkGem();
        panel.AddPurpleGem();
        // Every balance is compared, so an action that credited the wrong type would show up as
        // one balance of 0 and another of 200,000.
        Assert.All(balances.Current, resource => Assert.Equal(100000, resource.Balance));

        panel.EnableTestingArea();
        // The two objects are always opposite: opening the area shows its visuals and hides its
        // block, and closing it does the reverse.
        Assert.True(open.ActiveSelf && !closed.ActiveSelf);
        panel.DisableTestingArea();
        Assert.True(!open.ActiveSelf && closed.ActiveSelf);
    }

    [Fact]
    public void The_reveal_tour_and_the_weapons_hint_put_the_open_panel_away()
    {
        new SceneObject("Services").AddComponent<SpawnedPlayer>();
        var queue = new SceneObject("Queue").AddComponent<BuildingsAvailableToPurchase>();
        var panel = Panel();
        panel.Show();
        // With a delay of 0 the tour begins within this call, and the panel is already away before
        // another frame runs.
        queue.AddPlayWithDelay(Velmora.Game.Tests.Economy.RevealQueueTests.NewProbe("Lone"), 0f);
        Assert.False(panel.IsActive);

        var hint = new SceneObject("Hint")
            .AddComponent<UI_WeaponButtonPressedFirstTime>()
            .With("_button", new SceneObject("Weapons"));
        panel.Show();
        Frames(1);
        Assert.True(panel.IsActive);
        // The frame before this showed that the hint leaves the panel open until the flag is set
        // to false; the panel is then put away within the next frame.
        hint.ButtonWasPressed = false;
        Frames(1);
        Assert.False(panel.IsActive);
    }
}
