/*
 * Runs the shop from its real content with a spawned player who walks in and out of its zone. A
 * purchase goes straight through one of the shop's options, then frames are counted against the
 * build time while the progress bar, the offers and the weapon's state are read. The builds are
 * also interrupted, by a level ending, by destroying the shop or by switching it off, to check
 * that the weapon is granted once and at the right moment.
 */
using Velmora.Game.Tests.UI.Combat.Weapons;

namespace Velmora.Game.Tests.Economy.Shop;

/// <summary>The weapon shop from its content: its offers, the timed build, and what ends a build early.</summary>
public sealed class ShopTests : WeaponWindows
{
    private readonly Velmora.Shop _shop;

    public ShopTests()
    {
        _shop = Component.Instantiate(Content.Load<SceneObject>("props/shop/shop")).GetComponent<Velmora.Shop>()!;
        SpawnPlayer();
    }

    private void EnterShop() => WalkTo(0f, -3f);

    private float Fill =>
        _shop
            .SceneObject.Transform.FindPath("Sign/Canvas/Progress/Bar/Fill")!
            .SceneObject.GetComponent<Image>()!
            .FillAmount;

    private bool ProgressShown =>
        _shop.SceneObject.Transform.FindPath("Sign/Canvas/Progress")!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Reads the shop's current options in their order, whether or not the panel is on screen.
    /// </summary>
    private Attack?[] Offered => [.. _shop.Options.Select(o => o.Settings.Type)];

    /// <summary>
    /// Single throws if the attack is not offered exactly once, so each purchase also checks the
    /// offer.
    /// </summary>
    private void Buy(Attack attack) => _shop.Options.Single(o => o.Settings.Type == attack).Handle();

    [Fact]
    public void The_zone_offers_the_first_locked_sword_and_bow_and_skips_owned_and_unlisted_weapons()
    {
        Assert.False(Shows("Purchase"));
        EnterShop();
        Assert.Equal([Ember, Frost], Offered);
        Assert.True(Shows("Purchase \n+1.0 combo"));
        WalkAway();
        Assert.False(Shows("Purchase"));

        // An attack the catalogue lacks is passed over, and the sword after it is offered in its place.
        var stranger = (Attack)Ember.Copy();
        _shop.With(
            "_settings",
            new[] { stranger, Frost, Ember }
                .Select(a => new AttackTypePurchaseSettings { Type = a, BuildTime = 1f })
                .ToArray()
        );
        // Walking in again makes the shop work out its offers from the replaced settings.
        EnterShop();
        Assert.Equal([Frost, Ember], Offered);
    }

    [Fact]
    public void A_paid_build_fills_over_its_time_goes_on_outside_the_zone_then_hands_the_weapon_over()
    {
        Gold.Balance = 100;
        EnterShop();
        Buy(Ember);
        // The price of 60 is taken at once, when the build starts and not when it ends.
        Assert.Equal(40, Gold.Balance);
        Assert.True(ProgressShown);
        Assert.False(Shows("Purchase"));

        // 89 of the 180 frames in a 3 s build is just under half, hence the narrow range around
        // 0.5.
        Frames(89);
        Assert.InRange(Fill, 0.48f, 0.52f);
        WalkAway();
        // Coming back during a build must not bring the offers up again.
        EnterShop();
        Assert.False(Shows("Purchase"));
        WalkAway();
        // 89 + 95 is already past 180 frames, before the walking is counted.
        Frames(95);

        Assert.False(ProgressShown);
        Assert.True(Of(Ember).Unlocked && Of(Ember).Equipped);
        Assert.False(Of(Steel).Equipped);
        // The next offers are ready, though the player is not there to see them.
        Assert.Equal([Frost], Offered);
        Assert.False(Shows("Purchase"));
        EnterShop();
        Assert.True(Shows("Purchase"));
    }

    public static TheoryData<string> Endings => ["defeat", "victory", "shop gone"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_level_ending_mid_build_completes_it_once(string ending)
    {
        // No build is running yet, so this call must grant nothing and must not spoil the purchase
        // that follows.
        _shop.StopAndGain();
        Gold.Balance = 100;
        EnterShop();
        Buy(Ember);
        Frames(10);

        End(ending);

        Assert.True(Of(Ember).Unlocked && Of(Ember).Equipped);
        Assert.Equal(1, Ember.UpgradeableLevel);
        // The shop's objects are destroyed in this case, so its sign cannot be read and it cannot
        // be ended again.
        if (ending == "shop gone")
            return;
        Assert.False(ProgressShown);
        Assert.False(Shows("Purchase"));
        // A second ending finds nothing to complete: the weapon is not granted again as an upgrade.
        End(ending);
        Assert.Equal(1, Ember.UpgradeableLevel);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    public void A_shop_switched_off_mid_build_hands_nothing_over_until_its_time_has_run(string what)
    {
        Gold.Balance = 100;
        EnterShop();
        Buy(Ember);
        Frames(60);

        SwitchOff(what, off: true);
        Frames(30);
        Assert.False(Of(Ember).Unlocked);
        SwitchOff(what, off: false);
        Frames(1);
        Assert.False(Of(Ember).Unlocked);
        Assert.True(ProgressShown);

        // The ember sword builds for 3 s, of which a second was done before the shop went off; a component
        // switched off goes on building meanwhile.
        Frames(what == "object" ? 110 : 80);
        // Both cases reach 171 counted frames here, short of 180: 60 + 1 + 110 for the object,
        // whose 30 frames off do not count, and 60 + 30 + 1 + 80 for the component. The next 15
        // carry both past the end.
        Assert.False(Of(Ember).Unlocked);
        Frames(15);
        Assert.True(Of(Ember).Unlocked && Of(Ember).Equipped);
        Assert.Equal(1, Ember.UpgradeableLevel);
        Assert.False(ProgressShown);
    }

    private void SwitchOff(string what, bool off)
    {
        if (what == "object")
            _shop.SceneObject.SetActive(!off);
        else
            _shop.Enabled = !off;
    }

    /// <summary>
    /// Triggers the ending directly on a bare window, or destroys the shop, and then runs a frame
    /// so that the effects are in place before the caller checks.
    /// </summary>
    private void End(string ending)
    {
        switch (ending)
        {
            case "defeat":
                new SceneObject("Death").AddComponent<UI_Death>().Open(false);
                break;
            case "victory":
                new SceneObject("Victory").AddComponent<UI_Victory>().InvokeOnOpened();
                break;
            default:
                _shop.SceneObject.Destroy();
                break;
        }
        Frames(1);
    }
}
