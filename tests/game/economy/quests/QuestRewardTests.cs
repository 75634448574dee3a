/*
 * Claims quests in the armoury sample and checks when their rewards take effect: at the claim, or
 * only after the preview's COLLECT button. Start supplies the game, the preview window and an
 * owner standing near the player, and Claimed runs one quest with the given rewards up to its
 * claim. Gold is judged through Purse, compared with a balance taken before the claim.
 */
using System.Numerics;
using Velmora.Platform;
using Velmora.Samples;

namespace Velmora.Game.Tests.Economy;

/// <summary>What each kind of quest reward does at the quest's claim and at the preview's button.</summary>
public sealed class QuestRewardTests
{
    private sealed record Yard(TestGame Game, Component Owner, UI_NewObjectClaim Preview);

    private static Yard Start()
    {
        var game = TestGame.Start("samples/armoury");
        Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/quests/claim"));
        game.Frames(2);
        var owner = new SceneObject("Owner").AddComponent<UniqueID>();
        // The owner stands 2 units from the player, so gold dropped at it lies close enough to be
        // picked up without steering the hero.
        owner.Transform.Position = game.Scene.FindFirst<WalkingPlayer>()!.Transform.Position + new Vector3(2f, 0f, 0f);
        return new Yard(game, owner, MonoServices.Get<UI_NewObjectClaim>()!);
    }

    /// <summary>
    /// Copies, initializes and claims a quest without beginning it. The copy holds the same reward
    /// objects as were passed in, which lets the tests compare and inspect their own instances
    /// afterwards.
    /// </summary>
    private static Quest Claimed(Yard yard, params QuestReward[] rewards)
    {
        var quest = (Quest)new KillQuest().With("_rewards", rewards).Copy();
        quest.Initialize(yard.Owner, yard.Owner.Transform, 7);
        quest.Claim();
        return quest;
    }

    private static QuestRewardResource Gold(int amount) =>
        new QuestRewardResource().With(
            "_settings",
            new ResourceDropSettings
            {
                Type = Economy.Gold,
                GoldType = Economy.Gold,
                Amount = amount,
            }
        );

    /// <summary>
    /// Looked up on every read, so it follows the game that is running at that moment.
    /// </summary>
    private static IResource Purse => MonoServices.Get<PlayerResources>()!.Resources.Get(Economy.Gold)!;

    [Fact]
    public void Of_two_shown_rewards_the_preview_keeps_the_second_and_its_button_grants_only_that()
    {
        var yard = Start();
        using var _ = yard.Game;
        var hall = new SceneObject("HallHolder");
        // The hall stays inactive until the milestone service is known to exist, so it does not
        // wake without it.
        hall.SetActive(false);
        var building = Component
            .Instantiate(
                ContentLibrary.Current.Load<SceneObject>("props/buildings/upgrade/upgrade_hall"),
                hall.Transform
            )
            .GetComponent<MultipleUpgradeBuilding>()!;
        if (MonoServices.Get<UpgradesMilestoneTimestamp>() is null)
            new SceneObject("Milestones").AddComponent<UpgradesMilestoneTimestamp>();
        hall.SetActive(true);
        yard.Game.Frames(2);
        var before = Purse.Balance;
        var power = new QuestRewardStatsUpgrade().With("_type", StatsUpgradeType.Power).With("_levels", 2);

        // Both rewards ask for the preview, and the second replaces the first.
        Claimed(yard, Gold(25), power);
        Assert.Same(power, yard.Preview.Reward);
        Assert.Equal("+2", power.Description);
        yard.Game.Tap("COLLECT");
        // Leaves time for gold to be dropped and picked up, so the unchanged purse below shows
        // that the first reward was not granted.
        yard.Game.Seconds(3f);

        Assert.False(yard.Preview.Active);
        // The reward's two levels take the hall's Power from 0 to 2.
        Assert.Equal(2, building.GetCurrent(StatsUpgradeType.Power));
        Assert.Equal(before, Purse.Balance);
    }

    [Fact]
    public void A_gold_reward_is_dropped_at_its_owner_for_the_player_to_pick_up()
    {
        var yard = Start();
        using var _ = yard.Game;
        var before = Purse.Balance;
        var gold = Gold(25);

        Claimed(yard, gold);
        // The claim by itself pays nothing; the drop follows the button.
        Assert.Equal(("+25", before), (gold.Description, Purse.Balance));
        yard.Game.Tap("COLLECT");

        yard.Game.RunUntil("the gold picked up", () => Purse.Balance == before + 25, seconds: 5f);
    }

    [Fact]
    public void A_weapon_reward_is_unlocked_and_equipped_at_the_claim_even_if_the_preview_is_left_open()
    {
        var yard = Start();
        using var _ = yard.Game;
        var ember = ContentLibrary.Current.Load<Attack>("weapons/sword_ember");
        var weapon = MonoServices.Get<Weapons>()!.GetSpecific(ember)!;
        Assert.False(weapon.Unlocked);

        Claimed(yard, new QuestRewardUnlockWeapon().With("_weapon", ember));

        // COLLECT is not tapped in this test, so the unlocking and equipping come from the claim.
        Assert.True(yard.Preview.Active);
        Assert.Equal((true, true), (weapon.Unlocked, weapon.Equipped));
    }

    /// <summary>
    /// A row holds the reward, whether its claim opens the preview, and its description. Rewards
    /// with no amount set show "+1", fractional amounts keep their decimals as in "+1.5", and the
    /// effect reward has an empty text.
    /// </summary>
    public static TheoryData<QuestReward, bool, string> Effects() =>
        new()
        {
            { new QuestRewardMegaBombDamageUpgrade(), true, "+1" },
            { new QuestRewardMegaBombRadiusUpgrade().With("_increaseRadiusBy", 1.5f), true, "+1.5" },
            { new QuestRewardGoldenBagDurationUpgrade(), false, "+1" },
            { new QuestRewardGoldenBagMultiplierUpgrade(), false, "+1" },
            { new QuestRewardGoldenSwordDamageUpgrade(), false, "+1" },
            { new QuestRewardGoldenSwordDurationUpgrade().With("_increaseDurationBy", 2.5f), false, "+2.5" },
            { new QuestRewardKey(), false, "+1" },
            { new QuestRewardEffect(), false, "" },
        };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_upgrades_and_keys_show_their_amount_and_only_the_mega_bomb_opens_the_preview(
        QuestReward reward,
        bool opens,
        string description
    )
    {
        var yard = Start();
        using var _ = yard.Game;
        var before = Purse.Balance;

        Claimed(yard, reward);

        Assert.Equal((opens, description), (yard.Preview.Active, reward.Description));
        // The button is there to tap only when the preview has opened.
        if (opens)
            yard.Game.Tap("COLLECT");
        Assert.Equal(before, Purse.Balance);
    }

    [Fact]
    public void A_world_effect_reward_drops_its_pickup_at_the_player_only_when_claimed_itself()
    {
        var yard = Start();
        using var _ = yard.Game;
        var bag = ContentLibrary.Current.Load<SceneObject>("props/pickups/golden_bag").GetComponent<WorldEffect>();
        var reward = new QuestRewardEffect().With("_worldEffect", bag);
        new SceneObject("Drops").AddComponent<DropTable>();
        Claimed(yard, reward);
        // Counted after the quest's claim, so the one extra pickup below is due to the direct call
        // to Claim on the reward alone.
        var lying = yard.Game.Scene.FindAll<WorldEffect>().Count();

        reward.Claim();

        Assert.Equal(lying + 1, yard.Game.Scene.FindAll<WorldEffect>().Count());
    }
}
