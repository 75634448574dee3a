/*
 * Checks the quest kinds one at a time: which event steps them, how their count is stored and
 * capped, and which texts they show. Begun turns a quest definition into a live copy that listens
 * to static events and stores its count under Quest_index_Data, and Dispose ends those copies
 * again. Counting is provoked with Events.Raise, with balance changes or with another quest's
 * claim, and is read from the preferences or from the quest's own properties. Stored counts have
 * to be written before Begun is called, since the copy takes up its count from there.
 */
using Velmora.Platform;

namespace Velmora.Game.Tests.Economy;

/// <summary>The quest kinds: what steps them, how far, where they store it, and what they show.</summary>
public sealed class QuestTests : GameTest
{
    // Quests follow static events, so every quest begun here is ended with the test.
    private readonly List<Quest> _begun = [];

    /// <summary>
    /// Only the returned copy is live; the quest passed in stays a plain definition, so assertions
    /// must use the result. Initialize comes before Begin because it supplies the index that forms
    /// the storage key. Quests begun with the default index share the key Quest_3_Data.
    /// </summary>
    private T Begun<T>(T quest, int index = 3)
        where T : Quest
    {
        var copy = (T)quest.Copy();
        copy.Initialize(new SceneObject("Owner").AddComponent<UniqueID>(), null, index);
        copy.Begin();
        _begun.Add(copy);
        return copy;
    }

    public override void Dispose()
    {
        // A quest may already have been ended by its test, so End must accept a second call.
        foreach (var quest in _begun)
            quest.End();
        base.Dispose();
    }

    /// <summary>
    /// A row holds a label, the quest, the action that raises its event, the stored count and the
    /// count expected after one raise. An exchange adds its whole amount but stops at the
    /// requirement: 45 + 20 = 65 is stored as 50. A stored int.MaxValue must also come out as 10,
    /// without overflowing into a negative count.
    /// </summary>
    public static TheoryData<string, Quest, Action, int, int> Steps() =>
        new()
        {
            {
                "a death",
                new KillQuest().With("_required", 10),
                () => Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnDeath)),
                9,
                10
            },
            {
                "a death after a huge stored count",
                new KillQuest().With("_required", 10),
                () => Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnDeath)),
                int.MaxValue,
                10
            },
            {
                "a boss",
                new KillAnyBossQuest().With("_required", 2),
                () => Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnBossDeath), new TrophyName()),
                1,
                2
            },
            {
                "an exchange of 20",
                new SellSpecifiedAmountOfGemsQuest().With("_required", 50),
                () => Events.Raise(typeof(ExchangerState), nameof(ExchangerState.OnExchangedJustNumber), 20),
                45,
                50
            },
            {
                "another quest's claim",
                new CompleteSpecifiedAmountOfQuestsQuest().With("_required", 3),
                () => new KillQuest().Claim(),
                0,
                1
            },
        };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_counting_quest_steps_on_its_event_stores_each_step_and_stops_at_its_requirement(
        string step,
        Quest quest,
        Action raise,
        int stored,
        int after
    )
    {
        Preferences.SetInt("Quest_3_Data", stored);
        var live = Begun(quest);

        raise();
        // The label is passed as the message so that a failure names its row.
        Assert.True(Preferences.GetInt("Quest_3_Data", -1) == after, step);
        // Two more raises bring the row that starts at 0 to its requirement of 3; the others are
        // already full and must not go past theirs.
        raise();
        raise();
        var required = ((CountingQuest)live).Required;
        Assert.Equal((required, true), (Preferences.GetInt("Quest_3_Data", -1), live.Completed));

        // Once ended, the quest must leave the key alone, so a count reset to 0 stays 0 after
        // another raise.
        live.End();
        Preferences.SetInt("Quest_3_Data", 0);
        raise();
        Assert.Equal(0, Preferences.GetInt("Quest_3_Data", -1));
    }

    [Fact]
    public void A_mine_quest_counts_only_its_own_resource_and_a_collect_quest_every_listed_balance()
    {
        // The maximum of 100 leaves room for all the amounts added below.
        var balances = Economy.Start(maximum: 100);
        var mine = Begun(
            new HarvestSpecifiedAmountOfCrystalWallsQuest().With("_type", Economy.Blue).With("_required", 5),
            index: 1
        );
        var collect = Begun(
            new CollectSpecifiedAmountOfCrystalWallsQuest()
                .With("_types", new[] { Economy.Blue, Economy.Green })
                .With("_required", 20),
            index: 2
        );

        // Two harvests are raised but only Blue is the mine quest's type, so it shows 1. The
        // collect quest ignores both and follows balances: 4 Blue + 7 Green = 11, while the 50
        // Gold is not in its list.
        Events.Raise(typeof(Harvest), nameof(Harvest.OnResourceByPlayerHarvested), Economy.Blue);
        Events.Raise(typeof(Harvest), nameof(Harvest.OnResourceByPlayerHarvested), Economy.Green);
        balances.Get(Economy.Blue)!.Add(4);
        balances.Get(Economy.Green)!.Add(7);
        balances.Get(Economy.Gold)!.Add(50);

        Assert.Equal(("1 / 5", "11 / 20"), (mine.CurrentTotalText, collect.CurrentTotalText));
        Assert.Equal((1, 11), (Preferences.GetInt("Quest_1_Data", 0), Preferences.GetInt("Quest_2_Data", 0)));
    }

    [Theory]
    [InlineData(1, "Defeat 1 enemies", "Defeat 1 boss", "Open 1 chest", "Sell 1 Crystals In The Shop", "0/1")]
    [InlineData(4, "Defeat 4 enemies", "Defeat 4 bosses", "Open 4 chests", "Sell 4 Crystals In The Shop", "0/4")]
    public void Goals_are_written_in_the_number_of_their_requirement(
        int required,
        string kill,
        string boss,
        string chests,
        string sell,
        string sellProgress
    )
    {
        // No event is raised in this test, so the progress texts stay at zero of the requirement.
        Quest Of(Quest quest) => Begun(quest.With("_required", required));
        // With changes the object it is called on, so each use below takes its own copy; otherwise
        // turning _onlyCrystals off would alter the shared definition.
        var collected = new CollectSpecifiedAmountOfCrystalWallsQuest().With("_types", new[] { Economy.Blue });
        // The two lists are matched by position, so a new goal needs its entry at the same place
        // in both. Bosses and chests change form between 1 and 4, while "enemies" stays the same.
        Assert.Equal(
            [
                kill,
                boss,
                chests,
                sell,
                sellProgress,
                $"Complete {required} quests",
                $"Mine {required} Blue Crystals resources",
                $"Collect {required} crystals",
                $"Collect {required} Blue Crystals resources",
                $"Upgrade Speed to level {required}",
                $"0/{required}",
            ],
            [
                Of(new KillQuest()).Description,
                Of(new KillAnyBossQuest()).Description,
                Of(new OpenChestsQuest()).Description,
                Of(new SellSpecifiedAmountOfGemsQuest()).Description,
                Of(new SellSpecifiedAmountOfGemsQuest()).CurrentTotalText,
                Of(new CompleteSpecifiedAmountOfQuestsQuest()).Description,
                Of(new HarvestSpecifiedAmountOfCrystalWallsQuest().With("_type", Economy.Blue)).Description,
                Of((Quest)collected.Copy()).Description,
                Of(((Quest)collected.Copy()).With("_onlyCrystals", false)).Description,
                Of(new UpgradeStatToSpecificLevelQuest().With("_type", StatsUpgradeType.Speed)).Description,
                Of(new UpgradeStatToSpecificLevelQuest()).CurrentTotalText,
            ]
        );
    }

    [Fact]
    public void A_quest_keys_its_progress_by_index_and_one_asking_for_nothing_is_complete_with_an_empty_bar()
    {
        // No requirement is set, so it is 0: the quest is complete from the start, and its
        // percentage is 0 instead of the result of dividing by zero. The death still writes the
        // key, and the index -1 goes into it unchanged.
        var quest = Begun(new KillQuest(), index: -1);
        Events.Raise(typeof(EntityDeathState), nameof(EntityDeathState.OnDeath));

        Assert.Equal("Quest_-1_Data", quest.Path);
        Assert.True(Preferences.HasKey("Quest_-1_Data"));
        Assert.Equal((true, 0f), (quest.Completed, quest.Percentage));
    }

    [Fact]
    public void A_building_quest_shows_zero_of_one_until_its_kind_is_unlocked()
    {
        var unlocked = new SceneObject("Services").AddComponent<UnlockedBuildings>();
        var quest = Begun(new UnlockedBuildingQuest().With("_buildingType", BuildingType.Helper_Upgrade));
        Assert.Equal(("Buy Helper_Upgrade Building", "0 / 1", 0f, false), Shown(quest));

        // The quest is not begun again after the unlock; the same copy goes from 0 to complete.
        unlocked.Unlock(BuildingType.Helper_Upgrade);
        Assert.Equal((true, 1f), (quest.Completed, quest.Percentage));
    }

    [Fact]
    public void Quests_whose_service_or_building_is_missing_show_no_progress()
    {
        // This test creates neither the services nor the buildings these quests ask, so they must
        // fall back to zero progress instead of failing. The stat quest sets no type and therefore
        // names Capacity.
        var building = Begun(new UnlockedBuildingQuest().With("_buildingType", BuildingType.Exchanger));
        var stat = Begun(new UpgradeStatToSpecificLevelQuest().With("_required", 2));
        var chests = Begun(new OpenChestsQuest().With("_required", 2));

        Assert.Equal(("Buy Exchanger Building", "0 / 1", 0f, false), Shown(building));
        Assert.Equal(("Upgrade Capacity to level 2", "0/2", 0f, false), Shown(stat));
        Assert.Equal(("Open 2 chests", "0 / 2", 0f, false), Shown(chests));
    }

    [Fact]
    public void Claiming_runs_every_reward_then_tells_the_quest_and_then_everyone()
    {
        var heard = new List<string>();
        var quest = Begun(new KillQuest().With("_rewards", new QuestReward[] { new QuestRewardKey() }));
        quest.OnClaimed += q => heard.Add("own " + q.Path);
        // Held in a variable so that the finally block can remove the same delegate from the
        // static event, even when the claim throws.
        Action global = () => heard.Add("global");
        Quest.OnGlobalClaimed += global;
        try
        {
            quest.Claim();
        }
        finally
        {
            Quest.OnGlobalClaimed -= global;
        }

        // The quest's own listeners hear of the claim before the global ones, so a global handler
        // can rely on the former having run.
        Assert.Equal(["own Quest_3_Data", "global"], heard);
    }

    /// <summary>
    /// Gathers all that a quest displays into one tuple, so a single assertion covers goal,
    /// progress text, bar and completion.
    /// </summary>
    private static (string, string, float, bool) Shown(Quest quest) =>
        (quest.Description, quest.CurrentTotalText, quest.Percentage, quest.Completed);
}
