/*
 * Presses the buttons of a placed tower and reads back their texts, the gold and the state of the
 * tower's site. Build starts the economy, places the tower and shows it; a test then sets the
 * balance, presses, lets frames pass and checks. A successful press makes the site unbuilt at a
 * new price, and Calculate on the site pays that price so the tower stands again. The upgrade
 * track is also tested by itself, without a tower.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The buttons over a built archer tower: its evolution into the cannon tower and its upgrade levels.</summary>
public sealed class TowerOptionTests : GameTest
{
    private static readonly Vector3 TowerAt = new(0f, 0f, 10f);

    private IResource _gold = null!;
    private ArcherTower _tower = null!;

    private UI_TowerEvolutionOption Evolution => _tower.GetComponentInChildren<UI_TowerEvolutionOption>(true)!;

    private UI_PurchasableUpgradeOption Upgrade => _tower.GetComponentInChildren<UI_PurchasableUpgradeOption>(true)!;

    /// <summary>
    /// Takes the last text under the option, inactive ones included, so a text placed after the
    /// price in the hierarchy would be read instead.
    /// </summary>
    private static string Cost(Component option) => option.GetComponentsInChildren<Text>(true).Last().Value;

    private static void Press(Component option) => option.GetComponentInChildren<UI_Button>(true)!.InvokePressed();

    private void Build(int gold, bool built = true)
    {
        _gold = Defence.Start(gold);
        if (built)
            Defence.Built("Site_01");
        _tower = Defence.Place<ArcherTower>(Defence.Archer, "Site_01", TowerAt);
        // As when the player's vehicle comes near.
        _tower.Show();
        Frames(2);
    }

    /// <summary>
    /// Lets one frame pass so that the price's colour follows the new balance.
    /// </summary>
    private void SetGold(int balance)
    {
        _gold.Balance = balance;
        Frames(1);
    }

    [Fact]
    public void The_evolution_button_shows_its_price_red_until_affordable_and_only_then_reprices_the_site()
    {
        Build(gold: 59);
        Assert.Same(Defence.Cannon, Evolution.Type);
        Assert.Equal("<size=175%></size></voffset> <color=\"red\">60</color>", Cost(Evolution));

        // With 59 gold the press is one short of 60 and changes nothing: the site stays built at
        // 30.
        Press(Evolution);
        Assert.True(_tower.Created!.Built);
        Assert.Equal(30, _tower.Created.Settings.Amount);

        SetGold(60);
        Assert.Equal("<size=175%></size></voffset> <color=\"white\">60</color>", Cost(Evolution));
        Press(Evolution);
        Assert.False(_tower.Created.Built);
        // The site now asks 60 with nothing spent. Having the gold is only the condition for the
        // press, so the balance keeps its 60.
        Assert.Equal((0, 60), (_tower.Created.Spent, _tower.Created.Settings.Amount));
        Assert.Equal(60, _gold.Balance);
    }

    [Fact]
    public void A_kind_no_longer_unlocked_keeps_its_button_look_but_ignores_the_press()
    {
        Build(gold: 500);
        // With 500 gold the price cannot be why the press is ignored; only the missing list of
        // towers can.
        Evolution.With("_towers", null);

        Press(Evolution);

        Assert.True(_tower.Created!.Built);
        Assert.True(Evolution.GetComponentInChildren<UI_Button>()!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_upgrade_button_is_offered_only_while_built_and_buys_each_level_into_a_paid_rebuild()
    {
        Build(gold: 30);
        Assert.True(Upgrade.SceneObject.ActiveSelf);
        Assert.Equal(
            "Upgrade \n+2 range\n<sprite=\"Text_Icons\" name=\"coin\"><color=\"red\">40</color>",
            Cost(Upgrade)
        );

        // The first level is free to buy: the price is paid in the zone when the tower is rebuilt.
        Press(Upgrade);
        Frames(1);
        Assert.Equal(2, _tower.Purchasable.Level);
        Assert.False(_tower.IsBuilt);
        Assert.False(Upgrade.SceneObject.ActiveSelf);
        Assert.Equal(40, _tower.Created!.Settings.Amount);
        Assert.True(_tower.SceneObject.Transform.FindPath("Built/Floor2")!.SceneObject.ActiveSelf);

        // Forty meets the site's amount in one call, and the next frame finishes the rebuild.
        _tower.Created.Calculate(_gold, 40);
        Frames(1);
        Assert.True(_tower.IsBuilt && Upgrade.SceneObject.ActiveSelf);
        Assert.Equal(11f, _tower.Setting.Radius);

        // Level 2 asks for its own price, 40, before the next level can be bought.
        SetGold(39);
        Press(Upgrade);
        Assert.Equal(2, _tower.Purchasable.Level);
        SetGold(40);
        Press(Upgrade);
        _tower.Created.Calculate(_gold, 90);
        Frames(1);

        Assert.Equal(3, _tower.Purchasable.Level);
        Assert.Equal("MAX", Cost(Upgrade));
        // With 500 gold, only the last level can be what stops this press; the tower must not fall
        // back to an unbuilt site either.
        SetGold(500);
        Press(Upgrade);
        Assert.Equal(3, _tower.Purchasable.Level);
        Assert.True(_tower.IsBuilt);
    }

    [Theory]
    [InlineData("archer", "range")]
    [InlineData("knights", "units")]
    public void A_level_list_shorter_than_the_costs_keeps_its_last_level_for_the_levels_past_it(
        string kind,
        string unit
    )
    {
        _gold = Defence.Start(gold: 500);
        Defence.Built("Site_03");
        // Two levels for the three costs of the upgrade track.
        MonoTower tower;
        if (kind == "archer")
        {
            var archer = Defence.Place<ArcherTower>(Defence.Archer, "Site_03", TowerAt);
            tower = archer.With("_archerSettings", archer.ArcherSettings[..2]);
        }
        else
        {
            var knights = Defence.Place<KnightsTower>(Defence.Knights, "Site_03", TowerAt);
            // On a new tower the current and the next setting are those of levels 1 and 2, which
            // gives a list of two.
            tower = knights.With("_knightSettings", new[] { knights.Setting, knights.NextSetting });
        }
        tower.Show();
        Frames(2);
        var texts = new List<string> { tower.GetNextPurchaseText() };

        // Each round presses, gives the site a frame to reopen, pays the cost of the level just
        // bought and waits for the rebuild.
        for (var level = 2; level <= 3; level++)
        {
            Press(tower.GetComponentInChildren<UI_PurchasableUpgradeOption>(true)!);
            Frames(1);
            tower.Created!.Calculate(_gold, tower.Purchasable.Cost);
            Frames(30);
            Assert.Equal((level, true), (tower.Purchasable.Level, tower.IsBuilt));
            texts.Add(tower.GetNextPurchaseText());
        }

        // The gain stands on the second line of the text. From level 1 to 2 it is +2; from level 2
        // on the next setting is the last one again, so the gain is 0.
        Assert.Equal(["+2 " + unit, "+0 " + unit, "+0 " + unit], texts.Select(t => t.Split('\n')[1]));
    }

    [Fact]
    public void A_tower_without_evolutions_hides_its_buttons_even_with_the_player_near()
    {
        Defence.Start(gold: 500);
        Defence.Built("Site_02");
        var cannon = Defence.Place<ArcherTower>(Defence.Cannon, "Site_02", TowerAt);
        cannon.Show();

        Frames(2);

        Assert.Empty(cannon.GetComponentsInChildren<UI_TowerEvolutionOption>(true));
        // Both are found by their path, so the tower does have them and they are merely switched
        // off.
        Assert.False(cannon.SceneObject.Transform.FindPath("Buttons/Sign")!.SceneObject.ActiveSelf);
        Assert.False(cannon.SceneObject.Transform.FindPath("Buttons/Pad")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_track_prices_each_level_from_its_costs()
    {
        Economy.Economy.Start();
        var track = new PurchasableUpgrade(new PurchasableUpgradeSettings { Costs = [0, 50, 120] });
        var seen = new List<(int, int, int, bool, float)>();
        for (var i = 0; i < 3; i++)
        {
            // Noted before the purchase, so the rows describe levels 1, 2 and 3.
            seen.Add((track.Level, track.Cost, track.NextCost, track.MaxReached, track.Percentage));
            track.Purchase();
        }

        // The share is the steps taken over the steps there are: level 2 of three gives 1 / 2 =
        // 0.5. At the last level NextCost repeats 120.
        Assert.Equal([(1, 0, 50, false, 0f), (2, 50, 120, false, 0.5f), (3, 120, 120, true, 1f)], seen);
        // A single cost puts the track at its last level from the start. Its share is expected as
        // 0, where 0 steps over 0 would give NaN.
        var single = new PurchasableUpgrade(new PurchasableUpgradeSettings { Costs = [10] });
        Assert.Equal((true, 0f, false), (single.MaxReached, single.Percentage, single.CanPurchase));
    }
}
