/*
 * Checks the chest goal, the princess tied to its steps, the boss trophies and the one-shot
 * structure flag, largely through what they announce and what they leave in Preferences. Tests
 * that start from saved progress write the preference first and build the object afterwards. Goals
 * are configured on a detached template and then instantiated, while the princess and the trophies
 * are assembled on an inactive object, so each component wakes with its fields filled. The goal's
 * events, the visible models and the stored values are then compared after every call.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Economy;

/// <summary>The chest goal's ladder, the princess it reveals, and the boss trophies.</summary>
public sealed class ReachedGoalTests : GameTest
{
    /// <summary>
    /// Holds the goal's whole record as one JSON object with Index and Current, so seeding this key
    /// puts a goal on any step.
    /// </summary>
    private const string Key = "Reached_Goal_Data";

    /// <summary>
    /// The steps go onto the detached template because the live component may need them as it
    /// wakes; only the instance made from it is handed back.
    /// </summary>
    private static ReachedGoal Goal(params int[] steps)
    {
        var template = SceneObject.CreateDetached("Goal");
        template.AddComponent<ReachedGoal>().With("_requirements", steps);
        return Component.Instantiate(template).GetComponent<ReachedGoal>()!;
    }

    [Fact]
    public void A_fresh_goal_reads_its_first_step_and_an_opened_chest_is_only_passed_on()
    {
        var goal = Goal(3, 5);
        // With nothing stored the goal stands on step 0 with no chest counted, and the requirement
        // is the ladder's first entry, 3.
        Assert.Equal((0, 0, 3, 0f), (goal.Index, goal.Current, goal.Requirement, goal.Percentage));

        var opened = 0;
        var counted = 0;
        goal.OnChestOpened += _ => opened++;
        goal.OnCurrentUpdated += _ => counted++;
        // Increment raises only OnChestOpened. The count stays at 0 and no record is written,
        // unlike IncrementAndContinue in the next test.
        goal.Increment(Vector3.One);

        Assert.Equal((1, 0, 0), (opened, counted, goal.Current));
        Assert.False(Preferences.HasKey(Key));
    }

    /// <summary>
    /// Traced on the ladder 2, 4: a count of 1 becomes 2 and meets step 0, giving step 1 with count
    /// 0. On the last step 3 becomes 4 and meets it, but with no step after it the index stays 1
    /// and only the count starts over. In the third row 0 becomes 1 of 4, so no new goal is
    /// announced.
    /// </summary>
    [Theory]
    [InlineData(0, 1, """{"Index":1,"Current":0}""", new[] { "goal", "current" })]
    [InlineData(1, 3, """{"Index":1,"Current":0}""", new[] { "goal", "current" })]
    [InlineData(1, 0, """{"Index":1,"Current":1}""", new[] { "current" })]
    public void Counting_a_chest_moves_on_a_met_step_announces_it_and_the_last_step_repeats(
        int index,
        int current,
        string stored,
        string[] announced
    )
    {
        Preferences.SetString(Key, $$"""{"Index":{{index}},"Current":{{current}}}""");
        var goal = Goal(2, 4);
        var events = new List<string>();
        goal.OnGoalUpdated += _ => events.Add("goal");
        goal.OnCurrentUpdated += _ => events.Add("current");

        goal.IncrementAndContinue();

        Assert.Equal(stored, Preferences.GetString(Key));
        Assert.Equal(announced, events);
    }

    /// <summary>
    /// An index of 7 falls back to the last step and -3 to the first, while an unreadable text
    /// starts afresh. The last two rows keep a valid index but carry a count outside the range from
    /// 0 to the requirement.
    /// </summary>
    [Theory]
    [InlineData("""{"Index":7,"Current":1}""", 1, 4)]
    [InlineData("""{"Index":-3,"Current":1}""", 0, 2)]
    [InlineData("not a record", 0, 2)]
    [InlineData("""{"Index":0,"Current":2147483647}""", 0, 2)]
    [InlineData("""{"Index":1,"Current":-40}""", 1, 4)]
    public void A_stored_step_outside_the_ladder_starts_on_a_step_of_it(string stored, int index, int requirement)
    {
        Preferences.SetString(Key, stored);
        var goal = Goal(2, 4);

        Assert.Equal((index, requirement), (goal.Index, goal.Requirement));
        Assert.InRange(goal.Current, 0, requirement);
        // Counting once more proves the repaired state can be used: a count left at 2147483647
        // would wrap to a negative number here.
        goal.IncrementAndContinue();
        Assert.InRange(goal.Index, 0, 1);
        Assert.InRange(goal.Current, 0, goal.Requirement);
    }

    [Fact]
    public void The_princess_shows_from_her_step_and_cheers_only_when_shown()
    {
        var goal = Goal(1, 1);
        var figure = new SceneObject("Princess");
        var visuals = new SceneObject("Figure");
        visuals.Transform.SetParent(figure.Transform);
        var sparkle = new SceneObject("Sparkle").AddComponent<ParticleSystem>();
        sparkle.Stop();
        var zone = figure.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(4f, 4f, 4f);
        var detection = figure.AddComponent<PlayerDetection>();
        // Switched off while Princess is added and wired, so that she wakes at SetActive(true)
        // with detection, visuals and particles in place.
        figure.SetActive(false);
        figure
            .AddComponent<Princess>()
            .With("_detection", detection)
            .With("_visuals", visuals)
            .With("_particles", sparkle);
        figure.SetActive(true);
        Assert.False(visuals.ActiveSelf);

        var truck = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"));
        // The trigger reaches two units from its centre, so the truck stands inside it. The
        // princess is still hidden at step 0 and the sparkle must stay stopped.
        truck.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.False(sparkle.IsPlaying);

        // The goal announces a step only once its count meets the step's requirement.
        goal.Index = 1;
        goal.Continue();
        Assert.False(visuals.ActiveSelf);
        goal.Current = 1;
        goal.Continue();
        Assert.True(visuals.ActiveSelf);
        // The truck is already in the zone, so it has to leave and come back for a new arrival to
        // be noticed; the frames in between let each move register.
        truck.Transform.Position = new Vector3(40f, 0.5f, 0f);
        Frames(3);
        truck.Transform.Position = new Vector3(0f, 0.5f, 0f);
        Frames(3);
        Assert.True(sparkle.IsPlaying);
    }

    /// <summary>
    /// Builds the trophy on an inactive holder, since its wake reads the name and decides whether
    /// the visuals show; both must be set by then.
    /// </summary>
    private static Trophy Trophy(TrophyName name, SceneObject visuals)
    {
        var holder = new SceneObject("Trophy " + name.Name);
        holder.SetActive(false);
        visuals.Transform.SetParent(holder.Transform);
        var trophy = holder.AddComponent<Trophy>().With("_trophyName", name).With("_visuals", visuals);
        holder.SetActive(true);
        return trophy;
    }

    [Fact]
    public void A_won_trophy_shows_from_its_wake_and_the_shelf_shows_the_one_won_last()
    {
        var dragon = new TrophyName().With("_name", "Dragon");
        var golem = new TrophyName().With("_name", "Golem");
        // The key is the trophy's name followed by _Trophy_Data, and 1 marks it as won. It has to
        // be stored before the trophy wakes.
        Preferences.SetInt("Dragon_Trophy_Data", 1);
        var dragonModel = new SceneObject("Dragon model");
        var golemModel = new SceneObject("Golem model");
        var won = Trophy(dragon, dragonModel);
        var next = Trophy(golem, golemModel);
        Assert.True(won.Unlocked && dragonModel.ActiveSelf);
        Assert.False(next.Unlocked || golemModel.ActiveSelf);

        var shelf = new SceneObject("Shelf").AddComponent<Trophies>().With("_trophies", new[] { won, next });
        // Unlock stores the win at once but leaves the model hidden; ActivateIfUnlocked is the
        // separate step that shows it.
        shelf.Unlock(golem);
        Assert.Equal(1, Preferences.GetInt("Golem_Trophy_Data", 0));
        Assert.False(golemModel.ActiveSelf);
        shelf.ActivateIfUnlocked();
        Assert.True(golemModel.ActiveSelf);

        // A name the shelf does not carry forgets the last one won, so nothing more is shown.
        golemModel.SetActive(false);
        shelf.Unlock(new TrophyName().With("_name", "Stranger"));
        shelf.ActivateIfUnlocked();
        Assert.False(golemModel.ActiveSelf);
    }

    [Fact]
    public void A_one_shot_flag_is_called_once_and_stays_called()
    {
        var first = new StructureUnlockedEvent("Bridge_Unlocked", "Bridge");
        Assert.False(first.Called);
        first.Begin();
        // A second event built on the same key reads as called too, because the state lives in the
        // preference and not in the object.
        Assert.True(first.Called && new StructureUnlockedEvent("Bridge_Unlocked", "Bridge").Called);
        Assert.Equal(1, Preferences.GetInt("Bridge_Unlocked", 0));
    }
}
