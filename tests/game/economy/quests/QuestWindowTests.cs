/*
 * Checks the quest windows against live components, using window content loaded from the library
 * and small objects built in place. The window tests put their state in place first, as saved
 * preferences, a chain, a goal or an empty player service, then create the window and let frames
 * run so that it can catch up. Results are read back as text on screen, component state or saved
 * keys.
 */
using Velmora.Platform;

namespace Velmora.Game.Tests.Economy;

/// <summary>The chain's row, the chest goal's bar, the pulse clock and the board without a player.</summary>
public sealed class QuestWindowTests : GameTest
{
    private static T Window<T>(string path)
        where T : Component =>
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(path)).GetComponentInChildren<T>()!;

    /// <summary>
    /// The steps are set on a detached template, so the goal already has them when the live copy is
    /// made; the copy is what the caller gets.
    /// </summary>
    private static ReachedGoal Goal(params int[] steps)
    {
        var template = SceneObject.CreateDetached("Goal");
        template.AddComponent<ReachedGoal>().With("_requirements", steps);
        return Component.Instantiate(template).GetComponent<ReachedGoal>()!;
    }

    [Fact]
    public void The_chain_row_follows_the_live_quest_and_a_press_claims_it_once_complete()
    {
        Preferences.SetString("Levels", """{"Index":1,"HighestIndex":1}""");
        var levels = SceneObject.CreateDetached("Levels");
        levels.AddComponent<Levels>().With("_levels", new[] { "a", "b" });
        Component.Instantiate(levels);
        var key = new QuestRewardKey().With("_icon", ContentLibrary.Current.Load<Sprite>("sprites/icons/star"));
        var chain = SceneObject.CreateDetached("Chain");
        chain
            .AddComponent<SingleQuests>()
            .With(
                "_quests",
                new Quest[]
                {
                    new KillQuest().With("_required", 1).With("_rewards", new QuestReward[] { key }),
                    new KillQuest().With("_required", 2),
                }
            );
        var quests = Component.Instantiate(chain).GetComponent<SingleQuests>()!;
        var row = Window<UI_SingleQuest>("ui/quests/single_quest");
        Frames(2);
        Assert.True(Shows("Defeat 1 enemies") && Shows("0 / 1"));
        // At 0 of 1 kills a press must change nothing. The same press after the kill below is the
        // one that claims, so the pair shows that completion decides it.
        Tap("Visuals");
        Assert.Equal(0, quests.Index);

        // Raising the death event by its name counts as the kill, so no enemy has to be spawned.
        Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnDeath));
        Frames(1);
        Assert.True(Shows("CLAIM!"));
        Tap("Visuals");
        Frames(1);

        Assert.Equal(1, quests.Index);
        Assert.Same(quests.Current, row.Quest);
        Assert.True(Shows("Defeat 2 enemies"));
    }

    [Fact]
    public void The_chest_bar_shows_the_count_and_stays_shown_from_its_first_showing_on()
    {
        Preferences.SetString("Reached_Goal_Data", """{"Index":0,"Current":1}""");
        var goal = Goal(3);
        var bar = Window<UI_ReachedGoal>("ui/quests/reached_goal");
        Frames(1);
        Assert.False(Shows("1/3"));

        bar.Show();
        // The key is removed between the two calls to Show, so the last check on it fails if the
        // second showing saves again.
        Preferences.DeleteKey("UI_ReachedGoal_Data");
        bar.Show();
        Frames(1);

        Assert.True(Shows("1/3"));
        Assert.False(Preferences.HasKey("UI_ReachedGoal_Data"));
        var fill = Scene.FindAll<Image>().Single(i => i.SceneObject.Name == "Fill");
        Assert.Equal(1f / 3f, fill.FillAmount, 3);
        Assert.Same(goal, MonoServices.Get<ReachedGoal>());
    }

    [Fact]
    public void The_pulse_clock_restarts_on_a_change_of_fill_and_wraps_after_fifteen_unchanged_seconds()
    {
        var image = new SceneObject("Fill", rect: true).AddComponent<Image>();
        var template = SceneObject.CreateDetached("Pulse");
        template.AddComponent<UI_QuestPulsation>().With("_imageFill", image);
        var pulse = Component.Instantiate(template).GetComponent<UI_QuestPulsation>()!;

        // At 60 frames to the second this is ten seconds without a change of fill.
        Frames(60 * 10);
        Assert.Equal(10f, pulse.InactiveTimer, 1);
        image.FillAmount = 0.5f;
        Frames(1);
        Assert.Equal(0f, pulse.InactiveTimer);
        // Sixteen unchanged seconds pass the wrap at fifteen, which leaves about one on the clock.
        Frames(60 * 16);
        Assert.Equal(1f, pulse.InactiveTimer, 1);
    }

    [Fact]
    public void Without_a_spawned_player_the_board_stays_shut()
    {
        // The service exists but no player has been spawned into it, so entering the building
        // below has nobody to open the board for.
        new SceneObject("Services").AddComponent<SpawnedPlayer>();
        var board = Window<UI_QuestBuilding>("ui/quests/board");
        Frames(1);
        var owner = new SceneObject("Owner").AddComponent<UniqueID>();
        var state = new QuestBuildingState(null, new ConstructionSettings(), owner, null, [new KillQuest()], null, []);
        state.Begin(true);

        state.InvokeEntered();

        Assert.False(board.IsOpen);
        state.End();
    }

    private bool Shows(string text) => InterfaceLocator.Shows(Scene, text);
}
