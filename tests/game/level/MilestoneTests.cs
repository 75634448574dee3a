/*
 * Covers two kinds of milestone: stored timestamps that measure play time since the last one, and
 * a gate in the level that the truck drives through. Both leave their result in the preferences,
 * each under its own key.
 */
namespace Velmora.Game.Tests.Level;

public sealed class MilestoneTests : DriveTest
{
    [Fact]
    public void Milestone_clocks_count_from_the_last_one_and_continue_after_a_restart_of_the_game()
    {
        Preferences.SetFloat("Level_Completed_Duration", 40f);
        Start("field");
        var upgrades = new SceneObject("upgrades").AddComponent<UpgradesMilestoneTimestamp>();
        Assert.Equal((0f, 1), (upgrades.Duration, upgrades.Number));
        // Nothing is set yet, so the time since the last milestone is the whole play clock,
        // including the seeded 40 seconds.
        Assert.Equal(Flow.Duration, upgrades.SinceLastMilestone);

        upgrades.Set();
        Frames(60);
        Assert.Equal(1f, upgrades.SinceLastMilestone, 1);
        Assert.Equal(2, upgrades.Number);
        var stored = Preferences.GetString("Upgrades_Milestone_Timestamp_Duration", "");
        // Only the start is compared, as the frames run before Set add decimals to the 40.
        Assert.StartsWith("""{"Duration":40""", stored);
        Assert.EndsWith(""","Number":2}""", stored);
        Assert.False(Preferences.HasKey("Items_Milestone_Timestamp_Duration"));
    }

    [Fact]
    public void The_sensor_follows_the_truck_through_its_zone_and_a_milestone_is_passed_once()
    {
        Start("field");
        var gate = Scene.FindFirst<PlayerDetection>()!;
        var events = new List<string>();
        gate.OnEntered += () => events.Add("entered");
        gate.OnClosed += () => events.Add("closed");
        StartDriving();
        Up(400f);

        var inside = false;
        for (var i = 0; i < 240 && events.Count < 2; i++)
        {
            Frames(1);
            // Latched with |= because the gate lets go of the player on the way out, and the loop
            // runs on until both events have come.
            inside |= gate.Player == Truck;
        }
        Assert.True(inside);
        Assert.Equal(["entered", "closed"], events);
        Assert.Null(gate.Player);
        // Leaving the zone must clear the shared player too, not just the gate's own reference.
        Assert.Null(MonoServices.Get<SpawnedPlayer>()?.Player);
        Assert.True(Scene.FindFirst<Milestone>()!.Triggered);
        Assert.Equal(1, Preferences.GetInt("Level-0_gate_Milestone", 0));
        Assert.Equal("Milestones:Necessary:gate", Scene.FindFirst<Milestone>()!.Event);
    }
}
