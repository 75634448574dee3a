/*
 * Checks the option a shop shows for one weapon: its price text, and what a press pays for and
 * builds. The constructor records analytics and loads the real shop, Option makes an option from
 * the attack's own template with a chosen price, and Cost reads its text. Tests set the gold
 * balance, press through Handle, then run frames so that the shop can finish building.
 */
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.UI.Combat.Weapons;

/// <summary>The shop's option for one weapon, from the attacks' option template, over the real shop.</summary>
public sealed class AttackOptionTests : WeaponWindows
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly Velmora.Shop _shop;

    public AttackOptionTests()
    {
        // Set before the analytics components and the shop are created, so that what they report
        // ends up in _analytics.
        Devices.Analytics = _analytics;
        var services = new SceneObject("Analytics");
        services.AddComponent<GameAnalyticsEvents>();
        services.AddComponent<ItemsMilestoneTimestamp>();
        _shop = Component.Instantiate(Content.Load<SceneObject>("props/shop/shop")).GetComponent<Velmora.Shop>()!;
    }

    public override void Dispose()
    {
        // Devices is shared beyond this test, so the recording device is replaced before the base
        // class cleans up.
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    private UI_AttackOption Option(Attack attack, int price)
    {
        var option = Component.Instantiate(attack.UI_AttackOptionPrefab!);
        // The row is built by hand, so the price is the test's own and the build time is a known
        // half second.
        var row = new AttackTypePurchaseSettings { Type = attack, BuildTime = 0.5f };
        row.Settings.Type = Content.Load<ResourceType>("resources/gold");
        row.Settings.Amount = price;
        option.Initialize(row, _shop);
        return option;
    }

    private static string Cost(UI_AttackOption option) =>
        option.SceneObject.Transform.FindPath("Cost")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// A balance equal to the price is enough: 60 pays for 60, while 59 turns the price red and the
    /// press does nothing.
    /// </summary>
    [Theory]
    [InlineData(60, "60", true)]
    [InlineData(59, "<color=\"red\">60</color>", false)]
    public void The_price_is_red_while_it_cannot_be_paid_and_a_press_pays_and_builds_only_when_it_can(
        int balance,
        string shown,
        bool bought
    )
    {
        Gold.Balance = balance;
        var option = Option(Ember, 60);
        Assert.Equal("Purchase \n+1.0 combo\n<sprite=\"Text_Icons\" name=\"coin\">" + shown, Cost(option));

        option.Handle();

        // Gold is taken and the event sent inside Handle, while the weapon itself comes only after
        // the build time.
        Assert.Equal(bought ? 0 : balance, Gold.Balance);
        Assert.Equal(bought, _shop.Progressing);
        Assert.Equal(bought ? ["Milestones:Items:Item_Purchased_01"] : [], _analytics.Events);
        // Forty frames are about 0.67 seconds, past the half second of building.
        Frames(40);
        Assert.Equal(bought, Of(Ember).Unlocked && Of(Ember).Equipped);
    }

    [Fact]
    public void An_owned_weapon_s_option_upgrades_it_and_one_at_the_top_level_shows_max_and_takes_nothing()
    {
        Gold.Balance = 500;
        var option = Option(Steel, 40);
        Assert.StartsWith("Upgrade \n+1 damage\n", Cost(option));

        option.Handle();
        Frames(40);
        // One upgrade raises the level from 1 to 2 and costs 40 of the 500.
        Assert.Equal((2, 460), (Steel.UpgradeableLevel, Gold.Balance));

        for (var i = 0; i < 3; i++)
            Steel.LevelUp();
        // The three levels were added on the weapon directly, past the option, so its text has to
        // be refreshed by hand.
        option.UpdateVisualization();
        Assert.Equal("MAX\nREACHED", Cost(option));
        option.Handle();
        // At level 5 a press changes neither level nor balance and starts no build.
        Assert.Equal((5, 460, false), (Steel.UpgradeableLevel, Gold.Balance, _shop.Progressing));
    }
}
