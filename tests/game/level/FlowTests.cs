/*
 * Follows the player through the screens around a drive: menu, hint, drive, then victory or
 * defeat, and on to the next level or a retry. Buttons are pressed by their scene path, and
 * results are read from the same tree, from the stored preferences and from the list of analytics
 * events. That list is compared whole and in order, so an extra or repeated event fails a test as
 * surely as a missing one. Windows that open after a delay need enough Frames before a press.
 */
namespace Velmora.Game.Tests.Level;

public sealed class FlowTests : DriveTest
{
    [Fact]
    public void A_level_opens_with_the_scroll_and_the_menu_and_a_touch_on_a_half_starts_the_drive()
    {
        Start("reach");
        Assert.NotNull(Level);
        Assert.Equal(Vector3.Zero, Truck.Transform.Position);
        Assert.False(Truck.IsDriving);
        Assert.True(Find("Menu/Visuals").ActiveSelf);
        Assert.False(Find("Menu/Visuals/Hand").ActiveSelf);

        // The first tap returns the camera and brings the hands; the first drag hides them.
        Tap(100f);
        Assert.True(Find("Menu/Visuals/Hand").ActiveSelf);
        Down(100f);
        MoveTo(150f);
        Up(150f);
        Assert.False(Find("Menu/Visuals/Hand").ActiveSelf);
        // The start button returns only after a pause: still hidden 100 frames after the drag,
        // visible by 130, so roughly two seconds.
        Frames(100);
        Assert.False(Find("Menu/Visuals/Start").ActiveSelf);
        Frames(30);
        Assert.True(Find("Menu/Visuals/Start").ActiveSelf);

        Press(Find("Menu/Visuals/Start"));
        Assert.False(Find("Menu/Visuals").ActiveSelf);
        Assert.True(Find("Hint/Truck").ActiveSelf);

        // A touch already down when the hint appeared does not count; a new one on a half does.
        Down(400f);
        Assert.True(Truck.IsDriving);
        Assert.False(Find("Hint/Truck").ActiveSelf);
        Assert.True(Find("Fuel/Bar").ActiveSelf);
        Assert.True(Find("Wheel/Rim").ActiveSelf);
    }

    [Fact]
    public void The_play_clocks_run_with_scaled_time_and_continue_after_a_restart_of_the_game()
    {
        // A seeded 5 seconds plus 60 frames gives 6. With the time scale at 0, the next 30 frames
        // add nothing. The total clock has no seed, so it ends at 1.
        Preferences.SetFloat("Level_Completed_Duration", 5f);
        Start("reach");
        Frames(60);
        Assert.Equal(6f, Flow.Duration, 1);
        Scene.Time.Scale = 0f;
        Frames(30);
        Assert.Equal(6f, Preferences.GetFloat("Level_Completed_Duration", 0f), 1);
        Assert.Equal(1f, Preferences.GetFloat("Level_Total_Time_Duration", 0f), 1);
    }

    [Fact]
    public void Crossing_the_finish_wins_and_continue_builds_the_next_level()
    {
        Start("reach", "race");
        StartDriving();
        Up(400f);
        // Two and a half seconds of straight driving carry the truck over the finish line.
        Frames(150);
        Assert.True(Victory.Showing);
        Assert.False(Truck.IsDriving);
        Assert.Equal(["Tutorial:Completed", "Complete:Level_01"], Analytics.Events);
        Assert.Equal("Skill Points : 1", Find("Victory/Window/Points").GetComponent<Text>()!.Value);

        // The bar runs after 1.75 s, then the choice opens: one point, one upgrade.
        Frames(150);
        Assert.True(Find("Victory/Window/Choice").ActiveSelf);
        Press(Find("Victory/Window/Choice/Speed"));
        // The single point was spent on speed by the press before, so this one must change
        // nothing: speed is at level 2, fuel still at 1.
        Press(Find("Victory/Window/Choice/Fuel"));
        Assert.Equal((2, 1), (Truck.DriveState.Level, Truck.Fuel.Level));
        Assert.Equal("LEVEL 2", Find("Victory/Window/Choice/Speed").GetComponent<Text>()!.Value);
        // Showing stays true until Continue is pressed, which is what lets a window left open come
        // back after a restart.
        Assert.Equal("""{"SkillPoints":0,"Showing":true}""", Preferences.GetString("UI_VictoryData", ""));

        Press(Find("Victory/Window/Continue"));
        // The level swap needs a frame to finish. The last assertion relies on it, as the old
        // level must be gone by then.
        Frames(1);
        Assert.Equal(1, MonoServices.Get<Levels>()!.Index);
        Assert.Equal(LevelType.Race_Car_Reached_Destination, Level.Type);
        // A race-car level skips the start menu: the race hint is up at once.
        Assert.False(Find("Menu/Visuals").ActiveSelf);
        Assert.True(Find("Hint/Race").ActiveSelf);
        // The full name is needed because a bare Level would resolve to this test namespace
        // instead of the type.
        Assert.Single(Scene.FindAll<Velmora.Level>());
    }

    [Fact]
    public void A_victory_window_left_open_reopens_on_the_same_level_without_counting_it_again()
    {
        // Must be stored before Start: the window reopens from this record, without a finish line
        // being crossed.
        Preferences.SetString("UI_VictoryData", """{"SkillPoints":1,"Showing":true}""");
        Start("reach");
        Assert.True(Find("Victory/Window").ActiveSelf);
        Assert.Empty(Analytics.Events);
        Frames(200);
        // The win was counted when it happened, so reopening the window must neither add to the
        // count nor send Complete again.
        Assert.Equal(0, Truck.Fuel.LevelsCompleted);
        Press(Find("Victory/Window/Choice/Radius"));
        Assert.Equal(2, Truck.Radius!.Level);
        Press(Find("Victory/Window/Continue"));
        Assert.Equal(1, MonoServices.Get<Levels>()!.Index);
    }

    [Fact]
    public void A_point_is_kept_when_its_upgrade_is_already_at_the_top()
    {
        Preferences.SetString("UI_VictoryData", """{"SkillPoints":1,"Showing":true}""");
        Start("reach");
        Frames(200);
        // Takes speed to its last row first, so that the press on Speed has nothing to buy. The
        // point stays at 1 until Fuel, which still has a row left, takes it.
        while (!Truck.DriveState.AtTopLevel)
            Truck.DriveState.LevelUp();
        Press(Find("Victory/Window/Choice/Speed"));
        Assert.Equal("""{"SkillPoints":1,"Showing":true}""", Preferences.GetString("UI_VictoryData", ""));
        Press(Find("Victory/Window/Choice/Fuel"));
        Assert.Equal(2, Truck.Fuel.Level);
        Assert.Equal("""{"SkillPoints":0,"Showing":true}""", Preferences.GetString("UI_VictoryData", ""));
    }

    [Fact]
    public void Traffic_wrecks_the_truck_and_retry_rebuilds_the_same_level()
    {
        Start("reach");
        StartDriving();
        Up(400f);
        // The traffic car is moved into the truck's way, before the finish line.
        var car = Scene.FindFirst<DrivingVehicle>()!;
        // The truck sets off from the origin along Z, so 8 units ahead puts the car in its path
        // early in the drive.
        car.Transform.Position = new Vector3(0f, 0f, 8f);
        Frames(120);
        Assert.False(Truck.IsAlive);
        Assert.True(Death.Visuals!.ActiveSelf);
        Assert.Equal("You crashed!", Find("Death/Window/Text").GetComponent<Text>()!.Value);
        Assert.Equal(["Tutorial:Failed", "Fail:Level_01"], Analytics.Events);
        Assert.False(Victory.Showing);

        Press(Find("Death/Window/Retry"));
        // One frame lets the rebuild complete. Retry keeps the index at 0 and must leave a single
        // truck, with the wrecked one gone.
        Frames(1);
        Assert.False(Death.Visuals.ActiveSelf);
        Assert.True(Truck.IsAlive);
        Assert.Equal(0, MonoServices.Get<Levels>()!.Index);
        Assert.Single(Scene.FindAll<Truck>());
    }

    [Fact]
    public void An_empty_tank_ends_the_drive_with_the_low_fuel_banner_first()
    {
        Start("field");
        StartDriving();
        Up(400f);
        // 510 frames are 8.5 seconds: low enough for the banner, which has to be read before the
        // next two seconds end the drive and bring up the defeat window.
        Frames(60 * 8 + 30);
        Assert.Equal("LOW FUEL!", Find("Banner").GetComponent<Text>()!.Value);
        Frames(120);
        Assert.False(Truck.IsAlive);
        Assert.Equal("You ran out of fuel!", Find("Death/Window/Text").GetComponent<Text>()!.Value);
        Assert.False(Find("Fuel/Bar").ActiveSelf);
    }

    [Fact]
    public void A_second_defeat_report_only_rewrites_the_cause_and_later_levels_send_no_tutorial_event()
    {
        Start("field", "reach");
        // Moves to index 1 before any defeat, so the event names Level_02 and no tutorial event
        // goes with it.
        MonoServices.Get<Levels>()!.Next();
        Death.Open(true);
        // The false of this second call puts the crash text in the window, yet the event list
        // still holds one Fail.
        Death.Open(false);
        Assert.Equal("You crashed!", Find("Death/Window/Text").GetComponent<Text>()!.Value);
        Assert.Equal(["Fail:Level_02"], Analytics.Events);

        // While the defeat shows, the finish line opens no victory.
        Level.ForceVictory();
        Assert.False(Victory.Showing);
    }
}
