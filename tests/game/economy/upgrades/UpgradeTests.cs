/*
 * Checks upgrades that are sold level by level from a table of costs and increases. Index counts
 * the levels bought and also picks the row for the next price, so a table of n rows sells n - 1
 * levels. Each upgrade stores its Index under its own name and reads it back when built. Purchase
 * takes gold, PurchaseFree does not, and both raise the level and apply the increase of the row
 * being left. The subclasses differ in what that increase changes: storages, the bag, speed or
 * damage.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class UpgradeTests : GameTest
{
    private static UpgradeRequirementSettings[] Table(params (int Cost, float Increase)[] rows) =>
        Array.ConvertAll(rows, r => new UpgradeRequirementSettings { Cost = r.Cost, Increase = r.Increase });

    /// <summary>
    /// One table serves most of the tests, so its rows must not be changed. The increases 2.5 and
    /// 3.5 are halves that show how capacity is rounded.
    /// </summary>
    private static readonly UpgradeRequirementSettings[] Three = Table((10, 2.5f), (20, 3.5f), (30, 4f));

    [Fact]
    public void A_three_row_table_sells_two_levels_at_their_row_prices()
    {
        var player = Economy.Start();
        var gold = player.Get(Economy.Gold)!;
        // Exactly the first two prices, 10 + 20. The balance of zero below shows that both were
        // charged in full and that the third row's 30 was not.
        gold.Add(30);
        var upgrade = new HealthUpgrade("Health_Upgrade", Economy.Gold, Three);

        Assert.True(upgrade.CanUpgrade());
        upgrade.Purchase(null);
        // 20 left, exactly the next price.
        Assert.True(upgrade.CanUpgrade());
        upgrade.Purchase(null);

        Assert.Equal(0, gold.Balance);
        Assert.Equal("""{"Index":2}""", Preferences.GetString("Health_Upgrade"));
        Assert.True(upgrade.ReachedMax);
        gold.Add(100);
        Assert.False(upgrade.CanUpgrade());
        // At the last level the percentage is 1, while Cost and GetSettings still answer with the
        // third row, although it cannot be bought.
        Assert.Equal((1f, 30, 4f), (upgrade.Percentage, upgrade.Cost(), upgrade.GetSettings().Increase));
    }

    /// <summary>
    /// A single row leaves zero levels to sell. The percentage has to be 0 and not a division by
    /// zero, and Cost still gives the row's 15.
    /// </summary>
    [Fact]
    public void A_one_row_table_sells_nothing()
    {
        var player = Economy.Start();
        player.Get(Economy.Gold)!.Add(100);
        var upgrade = new WorkerTeleportUpgrade("Worker_Teleport_Upgrade", Economy.Gold, Table((15, 1f)));
        Assert.Equal(
            (false, 0f, 15, 0f),
            (upgrade.CanUpgrade(), upgrade.Percentage, upgrade.Cost(), upgrade.GetCurrent())
        );
    }

    /// <summary>
    /// Levels outside the table are pulled to its ends, 5 to 2 and -3 to 0, and text that cannot be
    /// read counts as level 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Index":5}""", 2)]
    [InlineData("""{"Index":-3}""", 0)]
    [InlineData("""{"Index":1}""", 1)]
    [InlineData("garbage", 0)]
    public void A_stored_level_is_read_inside_the_table(string stored, int level)
    {
        Economy.Start();
        // Has to come before the constructor, which reads the stored level.
        Preferences.SetString("Rope_Upgrade", stored);
        var upgrade = new RopeLengthUpgrade("Rope_Upgrade", Economy.Gold, Three, 0);
        Assert.Equal(level, upgrade.Index);
        Assert.Equal(Three[level].Cost, upgrade.Cost());

        // Free levels may still go past the end; each applies the last row again.
        upgrade.PurchaseFree();
        upgrade.PurchaseFree();
        upgrade.PurchaseFree();
        // Index keeps counting past the table, for example from 2 to 5, and is saved that way.
        // Cost and percentage stay at the last row, so the lookup has to be limited and not the
        // counter.
        Assert.Equal((level + 3, 30, 1f), (upgrade.Index, upgrade.Cost(), upgrade.Percentage));
        Assert.Equal($$"""{"Index":{{level + 3}}}""", Preferences.GetString("Rope_Upgrade"));
    }

    [Fact]
    public void Capacity_levels_round_their_increase_and_raise_every_storage_or_else_the_bag()
    {
        var player = Economy.Start(maximum: 50);
        var settings = new CompositeResourceStorageSettings { Maximum = 10 };
        var a = new CompositeResourceStorage(settings, "Worker_0");
        var b = new CompositeResourceStorage(settings, "Worker_1");
        var both = new CapacityUpgrade("Worker_Capacity", Economy.Gold, Three, [a, b]);
        both.PurchaseFree();
        both.PurchaseFree();
        // Halves go to even: 2.5 adds 2 and 3.5 adds 4, so both storages rise from 10 to 16.
        Assert.Equal((16, 16, 16f), (a.Maximum, b.Maximum, both.GetCurrent()));

        // An empty list of storages sends the increase to the player's bag instead: 50 + 2 = 52.
        var bag = new CapacityUpgrade("Bag_Upgrade", Economy.Gold, Three, []);
        bag.PurchaseFree();
        Assert.Equal((52, 52f), (player.Maximum, bag.GetCurrent()));
    }

    [Fact]
    public void A_level_is_stored_before_anyone_hears_of_it()
    {
        Economy.Start();
        var upgrade = new HealthUpgrade("Health_Upgrade", Economy.Gold, Three);
        var heard = new List<string>();
        // Reads the stored text from inside the event. A listener that reloads the level must find
        // the new one, so saving has to come first; OnUpgradedObject follows OnUpgraded.
        upgrade.OnUpgraded += () => heard.Add(Preferences.GetString("Health_Upgrade"));
        upgrade.OnUpgradedObject += u => heard.Add(u.Name);
        upgrade.PurchaseFree();
        Assert.Equal(["""{"Index":1}""", "Health_Upgrade"], heard);
    }

    [Fact]
    public void Building_steps_and_meshes_follow_the_level()
    {
        // Steps up to and including the level are shown, later ones hidden. The null in the middle
        // stands for a level without a building part and is skipped.
        var steps = new SceneObject?[] { new("Base"), null, new("Roof") };
        Upgrade.UpdateBuildingsBasedOnLevel(steps, 0);
        Assert.Equal([true, false], new[] { steps[0]!.ActiveSelf, steps[2]!.ActiveSelf });
        Upgrade.UpdateBuildingsBasedOnLevel(steps, 2);
        Assert.True(steps[2]!.ActiveSelf);

        Economy.Start();
        var filter = new SceneObject("Sign").AddComponent<MeshFilter>();
        Mesh[] meshes = [new Mesh(), new Mesh()];
        var upgrade = new HealthUpgrade("Health_Upgrade", Economy.Gold, Three);
        using var view = new UpgradeMeshVisualization(
            upgrade,
            new UpgradeMeshVisualizationSettings { Filters = [filter, null], Meshes = meshes }
        );
        Assert.Same(meshes[0], filter.Mesh);
        upgrade.PurchaseFree();
        upgrade.PurchaseFree();
        // Level 2 is past the two meshes, so the last one stays in use. The null filter in the
        // settings must not stop the other from being updated.
        Assert.Same(meshes[1], filter.Mesh);
    }

    [Fact]
    public void Speed_and_damage_levels_raise_their_stat_by_the_row_before_or_only_count_without_one()
    {
        var gold = Economy.Start().Get(Economy.Gold)!;
        gold.Add(100);
        var speed = new EntitySpeed(new SpeedSettings { Current = 5f });
        var damage = new EntityDamage(new EntityDamageSettings { Damage = 10f });
        var faster = new SpeedUpgrade("Speed_Upgrade", Economy.Gold, Three, speed);
        var harder = new DamageUpgrade("Damage_Upgrade", Economy.Gold, Three, damage);
        var bare = new DamageUpgrade("Bare_Damage_Upgrade", Economy.Gold, Three, null);

        faster.Purchase(null);
        faster.PurchaseFree();
        harder.Purchase(null);
        bare.PurchaseFree();

        // Speed takes the rows being left, 5 + 2.5 + 3.5 = 11, and damage 10 + 2.5 = 12.5. Only
        // the two paid levels cost gold, 10 each, which leaves 80 of 100.
        Assert.Equal((11f, 12.5f), (speed.Current, damage.Current));
        Assert.Equal(80, gold.Balance);
        Assert.Equal((2, 1), (faster.Index, bare.Index));
        Assert.Equal(("Speed_Upgraded", "Damage_Upgraded"), (faster.GetUpgradeName(), harder.GetUpgradeName()));
        // No player walks the world here, so the damage reads as 1.
        Assert.Equal((0f, 1f, 1f), (faster.GetCurrent(), harder.GetCurrent(), bare.GetCurrent()));
        // Once a player object exists, the damage upgrade reports its stat, 12.5. The one built
        // without a stat still reads 1.
        new SceneObject("Spawned").AddComponent<SpawnedPlayer>().Player = new SceneObject(
            "Player"
        ).AddComponent<Truck>();
        Assert.Equal((12.5f, 1f), (harder.GetCurrent(), bare.GetCurrent()));
    }
}
