/*
 * Works on copies of weapon records and checks what they derive from their tables, their level and
 * the weapons equipped in the catalogue. Combo length depends on the equipped weapons, so tests of
 * steps and looks build a catalogue first. Level and price tests call InitializePersistence before
 * they read or change a record, and then compare its values with the JSON kept in Preferences.
 */
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>A weapon's record: combo steps, looks, perk label, prices and level-ups.</summary>
public sealed class AttackRecordTests : Armoury
{
    [Theory]
    // Without the upgrade building a sword chains 1 step and a bow 2, plus the equipped weapon's combo perk;
    // a table shorter than the length wraps earlier. A bow never plays step 0.
    [InlineData("sword_steel", 3, new[] { 0, 0, 0 })]
    [InlineData("sword_ember", 3, new[] { 1, 0, 1, 0 })]
    [InlineData("sword_ember", 1, new[] { 0, 0 })]
    [InlineData("bow_oak", 3, new[] { 1, 1, 1 })]
    public void The_combo_advances_within_its_length_and_the_table(string name, int steps, int[] sequence)
    {
        var attack = Record(name);
        // One real combo entry is repeated to give the table exactly the wanted length, so the
        // steps differ only by index.
        var table = attack.Settings.Take(1).ToArray();
        attack.With("_attackCombos", Enumerable.Repeat(table[0], steps).ToArray());
        // A weapon of the other kind completes the pair, and the weapon under test becomes the
        // equipped one of its kind, so its own combo perk counts.
        Catalogue(attack, attack.Melee ? Record("bow_oak") : Record("sword_steel"));
        // The reset puts a sword on step 0. The ember sword has a length of 1 + 1 from its perk,
        // so the first advance gives 1 and the next wraps to 0; with a table of one entry it stays
        // at 0. The bow's length of 2 leaves it only step 1.
        attack.ResetAttackAnimation();

        var seen = new List<int>();
        foreach (var _ in sequence)
        {
            attack.NextAttackAnimation();
            seen.Add(attack.CurrentAttackAnimationIndex);
        }

        Assert.Equal(sequence, seen);
    }

    [Fact]
    public void The_look_follows_the_combo_length_and_is_held_to_the_list()
    {
        var steel = Record("sword_steel");
        var bow = Record("bow_oak");
        var ember = Record("sword_ember");
        var weapons = Catalogue(steel, bow, ember);

        // The look is picked by combo length: 1 gives the sword its first look and 2 gives the bow
        // its second. When the bow's list is cut to one entry below, the same length of 2 is held
        // to that entry.
        Assert.Equal("SwordSteel", steel.GetVisualizationPrefabBasedOnLevel()!.Name);
        Assert.Equal("BowOak2", bow.GetVisualizationPrefabBasedOnLevel()!.Name);
        bow.With("_weaponLevelPrefabVisualization", new[] { Content.Load<SceneObject>("weapons/looks/bow_oak") });
        Assert.Equal("BowOak", bow.GetVisualizationPrefabBasedOnLevel()!.Name);

        weapons.Unlock(ember);
        // The ember sword's perk lengthens the combo of the steel sword too, although steel is no
        // longer equipped, so its look moves on to the second.
        weapons.GetSpecific(ember)!.Equip();
        Assert.Equal("SwordSteel2", steel.GetVisualizationPrefabBasedOnLevel()!.Name);
    }

    [Fact]
    public void The_perk_label_shows_the_first_perk_or_else_the_damage()
    {
        Assert.Equal("+1.0 combo", Record("sword_ember").PerkText);
        Assert.Equal("+3.0 damage", Record("bow_frost").PerkText);
        Assert.Equal(
            "+12.0 damage",
            Record("sword_steel").With("_damageMultiplierSettings", new EntityDamageSettings { Damage = 12f }).PerkText
        );
    }

    [Fact]
    public void Four_level_ups_reach_the_top_with_their_events_prices_and_saves_and_a_fifth_does_nothing()
    {
        var analytics = new RecordingAnalytics();
        Devices.Analytics = analytics;
        // The two listeners have to exist before the first level-up, because the analytics events
        // are sent while it happens.
        var services = new SceneObject("Analytics");
        services.AddComponent<GameAnalyticsEvents>();
        services.AddComponent<UpgradesMilestoneTimestamp>();
        var events = analytics.Events;
        // The record's own price list is emptied, yet prices still run from 50 to 90 in steps of
        // 10.
        var sword = Record("sword_ember").With("_upgradeCosts", Array.Empty<int>());
        sword.InitializePersistence();

        Assert.Equal(
            (50, false, 0, 1),
            (sword.Cost, sword.ReachedMax, sword.ExtraBasedOnLevel, sword.UpgradeableLevel)
        );
        var costs = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // The price is read before the level-up, so the fifth entry is the price at the top
            // level, where the last call changes nothing.
            costs.Add(sword.Cost);
            sword.LevelUp();
        }

        Assert.Equal([50, 60, 70, 80, 90], costs);
        Assert.Equal(
            (5, 4, 8f, true),
            (sword.UpgradeableLevel, sword.UpgradeCostIndex, sword.UpgradeableDamage, sword.ReachedMax)
        );
        Assert.Equal("{\"Damage\":8,\"Level\":5,\"CostIndex\":4}", Preferences.GetString("Ember_Sword_Rare_Data", ""));
        Assert.Equal(
            ["Upgrades:Weapons:Ember_Sword_Rare_lvl02", "Milestones:Upgrades:Stat_Upgraded_01"],
            events.Take(2)
        );
        // Four effective level-ups send two events apiece, an upgrade and a milestone, which makes
        // 8; the fifth call adds none.
        Assert.Equal(8, events.Count);
        Assert.False(sword.CanPurchase());
        Devices.UseLocal(AnalyticsJournal.Discarding());
    }

    [Fact]
    public void A_stored_price_row_beyond_the_list_is_held_to_its_last_and_a_purchase_takes_the_price()
    {
        // The stored data must be in place before InitializePersistence reads it. Its price row of
        // 9 is brought down to 4, the last row, which costs 90.
        Preferences.SetString("Steel_Sword_Common_Data", "{\"Damage\":1,\"Level\":2,\"CostIndex\":9}");
        var resources = Economy.Economy.Start();
        var sword = Record("sword_steel");
        sword.InitializePersistence();
        var purchases = 0;
        sword.OnPurchased += () => purchases++;
        var balance = resources.Get(Economy.Economy.Gold)!;

        Assert.Equal((4, 90), (sword.UpgradeCostIndex, sword.Cost));
        Assert.False(sword.CanPurchase());
        balance.Add(100);
        Assert.True(sword.CanPurchase());
        sword.Purchase();
        // Of the 100 gold added, 90 is spent and 10 remains. The level stays at the stored 2,
        // because a purchase pays and announces while LevelUp is a separate call.
        Assert.Equal((10, 1, 2), (balance.Balance, purchases, sword.UpgradeableLevel));
    }
}
