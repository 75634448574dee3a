/*
 * Drives the quest chain and the quest building state without a scene, using static events and
 * stored preferences. Chain and Levels create live components from configured templates, and
 * Building returns a state that has already begun. Progress is read back from keys of the form
 * Quest_index_Data, which shows which copy was listening when an event was raised. Stored values
 * and Levels must be in place before the chain is created, because it decides on creation whether
 * to begin a quest.
 */
namespace Velmora.Game.Tests.Economy;

/// <summary>The main quest chain and the quest building's state: who runs which quest copies, and when.</summary>
public sealed class QuestChainTests : GameTest
{
    private static Quest Kill(int required = 5) => new KillQuest().With("_required", required);

    /// <summary>
    /// The level names are set on a detached template and the live component is instantiated from
    /// it, so it wakes with them already there. Chain does the same for its quests.
    /// </summary>
    private static Levels Levels(int count = 5)
    {
        var template = SceneObject.CreateDetached("Levels");
        template.AddComponent<Levels>().With("_levels", Enumerable.Range(1, count).Select(i => $"level_{i}").ToArray());
        return Component.Instantiate(template).GetComponent<Levels>()!;
    }

    private static SingleQuests Chain(params Quest[] quests)
    {
        var template = SceneObject.CreateDetached("Chain");
        template.AddComponent<SingleQuests>().With("_quests", quests);
        return Component.Instantiate(template).GetComponent<SingleQuests>()!;
    }

    private static QuestBuildingState Building(PlayerDetection? detection, Quest[] quests, Quest? special)
    {
        var owner = new SceneObject("Castle").AddComponent<UniqueID>();
        var state = new QuestBuildingState(
            detection,
            new ConstructionSettings(),
            owner,
            owner.Transform,
            quests,
            special,
            []
        );
        state.Begin(true);
        return state;
    }

    /// <summary>
    /// Stands for one defeated enemy, with no entity involved.
    /// </summary>
    private static void Death() => Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnDeath));

    [Fact]
    public void The_chain_waits_through_the_first_level_and_begins_its_first_quest_on_leaving_it()
    {
        var levels = Levels();
        var chain = Chain(Kill(), Kill());
        Assert.Null(chain.Current);
        // No quest has begun yet, so this death must leave no stored count.
        Death();
        Assert.False(Preferences.HasKey("Quest_0_Data"));

        levels.Next();

        Assert.Equal((0, "Quest_0_Data"), (chain.Current!.Index, chain.Current.Path));
        Death();
        Assert.Equal(1, Preferences.GetInt("Quest_0_Data", 0));
    }

    [Fact]
    public void A_stored_position_past_the_first_level_begins_that_quest_at_once_with_its_stored_count()
    {
        // The position 2 selects the third quest, and its stored count of 4 against the required 5
        // gives "4 / 5".
        Preferences.SetString("Levels", """{"Index":3,"HighestIndex":3}""");
        Preferences.SetInt("Quests_Data", 2);
        Preferences.SetInt("Quest_2_Data", 4);
        Levels();
        var chain = Chain(Kill(), Kill(), Kill());

        Assert.Equal(("4 / 5", true), (chain.Current!.CurrentTotalText, chain.IsBlacksmithQuest()));
    }

    [Fact]
    public void Any_claim_moves_the_chain_on_and_past_its_end_only_the_position_grows()
    {
        Preferences.SetString("Levels", """{"Index":1,"HighestIndex":1}""");
        Preferences.SetInt("Quests_Data", 4);
        Levels();
        var chain = Chain(Kill(), Kill(), Kill(), Kill(), Kill(0), Kill());
        // The quest at position 4 is Kill(0), so it counts as completed without a death.
        Assert.Equal((true, true, true), (chain.IsHelperQuest(), chain.HelperQuestCompleted(), chain.Available));

        chain.ClaimAndNextQuest();
        Assert.Equal(
            (5, false, true),
            (Preferences.GetInt("Quests_Data", 0), chain.IsHelperQuest(), chain.IsBlacksmithQuest())
        );
        // Kept because Current becomes null once the chain has ended, and the ended copy is still
        // examined below.
        var last = chain.Current!;

        // A claim of an unrelated quest is enough to move the chain from 5 to 6, one past the last
        // of its six quests.
        Kill().Claim();
        Assert.Equal((6, false), (chain.Index, chain.Available));
        Assert.Null(chain.Current);
        // The ended copy no longer counts.
        Death();
        Assert.False(Preferences.HasKey("Quest_5_Data"));
        Assert.Equal("Quest_5_Data", last.Path);
    }

    [Fact]
    public void A_quest_building_drops_each_claimed_quest_and_its_end_stops_and_forgets_every_copy()
    {
        var zone = new SceneObject("Zone").AddComponent<PlayerDetection>();
        var removed = 0;
        Action count = () => removed++;
        // The event is static and would carry this handler into other tests, so the finally block
        // removes it.
        QuestBuildingState.OnAnyRemoved += count;
        try
        {
            var state = Building(
                zone,
                [Kill(0), Kill()],
                new CompleteSpecifiedAmountOfQuestsQuest().With("_required", 3)
            );
            // Normal quests are keyed by their place in the array, and the special quest uses
            // index -1, which cannot collide with them.
            Assert.Equal(
                ("Quest_0_Data", "Quest_1_Data", "Quest_-1_Data"),
                (state.Quests[0].Path, state.Quests[1].Path, state.SpecialQuest!.Path)
            );
            var entered = new List<QuestBuildingState>();
            Action<QuestBuildingState> heard = entered.Add;
            QuestBuildingState.OnEntered += heard;
            state.InvokeEntered();
            QuestBuildingState.OnEntered -= heard;
            Assert.Equal([state], entered);

            // One claim has three effects: the removal event is raised, the list shrinks from 2 to
            // 1, and the special quest counts it.
            state.Quests[0].Claim();
            Assert.Equal((1, 1), (removed, state.Quests.Count));
            Assert.Equal(1, Preferences.GetInt("Quest_-1_Data", 0));

            state.End();
            Assert.Empty(state.Quests);
            Assert.Null(state.SpecialQuest);
            // After End the special copy has stopped listening, so this claim leaves its stored
            // count at 1.
            Kill().Claim();
            Assert.Equal(1, Preferences.GetInt("Quest_-1_Data", 0));

            // Beginning again gives both quests back, including the claimed one, because the state
            // works on copies of the quests it was given.
            state.Begin(false);
            Assert.Equal(2, state.Quests.Count);
            state.End();
            state.Dispose();
        }
        finally
        {
            QuestBuildingState.OnAnyRemoved -= count;
        }
    }
}
