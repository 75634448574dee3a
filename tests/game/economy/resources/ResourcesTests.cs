/*
 * Exercises the registry that keeps one saved balance per resource type: its starting values,
 * events, clamping, shared crystal maximum, gold sums and transfer to another registry. Registries
 * are built directly over the real resource types, with a path that prefixes each balance's
 * preference key. Two registries with the same path therefore read the same saved balances, and
 * the tests build a second one to see what was stored. The maximum has a single key of its own,
 * whatever the path.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class ResourcesTests : GameTest
{
    private static ResourceType Gold => Economy.Gold;

    private static ResourceType Blue => Economy.Blue;

    private static ResourceType Green => Economy.Green;

    /// <summary>A registry over the game's resource types, gold outside the bag, its owner at `at`.</summary>
    private static Velmora.Resources Registry(
        string path = PlayerResources.Path,
        int maximum = 50,
        BalanceProvider? starting = null,
        Vector3 at = default
    )
    {
        // The owner's position matters to the static gain event, which reports it as the place of
        // the gain.
        var owner = new SceneObject("Owner").Transform;
        owner.Position = at;
        return new Velmora.Resources(starting, Gold, owner, "resources", path, maximum, [Gold]);
    }

    [Fact]
    public void A_registry_holds_one_saved_balance_per_type_starting_from_the_table()
    {
        var starting = new BalanceProvider().With(
            "_groups",
            new[]
            {
                new ObjectGroup<ResourceType, int> { Key = Blue, Value = 40 },
            }
        );
        var registry = Registry(starting: starting);

        Assert.Equal(5, registry.Current.Count);
        // Blue has a row in the table and starts at 40; green has none and starts at 0.
        Assert.Equal((40, 0), (registry.Get(Blue)!.Balance, registry.Get(Green)!.Balance));
        Assert.Equal("""{"Balance":40}""", Preferences.GetString("Player-Resource_Blue_Crystal"));
        // The string lookup goes by the type's own name, the one used in the save key, and not by
        // the asset name tried next.
        Assert.Same(registry.Get(Blue), registry.Get("Blue_Crystal"));

        // An unknown name gives null quietly, while an unknown type gives null and reports a
        // message. Callers that probe by name rely on the silence.
        Assert.Null(registry.Get("crystal_blue"));
        Assert.Empty(Discarded);
        Assert.Null(registry.Get(new ResourceType()));
        Assert.Equal(["Resource Doesn't Exist. Returning Null. Must Fix."], Discarded);

        // A negative saved balance is read as 0 and written back as 0. Blue's saved 12 must also
        // win over the 40 in the starting table.
        Preferences.SetString("Player-Resource_Green_Crystal", """{"Balance":-7}""");
        registry.Get(Blue)!.Balance = 12;
        var again = Registry(starting: starting);
        Assert.Equal((12, 0), (again.Get(Blue)!.Balance, again.Get(Green)!.Balance));
        Assert.Equal("""{"Balance":0}""", Preferences.GetString("Player-Resource_Green_Crystal"));
    }

    [Fact]
    public void The_registry_hears_every_change_before_the_balances_own_listeners()
    {
        var registry = Registry(at: new Vector3(1f, 2f, 3f));
        var blue = registry.Get(Blue)!;
        var heard = new List<string>();
        var from = new SceneObject("From").Transform;
        // The handler reads the preference while the event runs, which proves that the new balance
        // is saved before anyone is told of it.
        registry.OnUpdated += r => heard.Add($"R.Updated {Preferences.GetString("Player-Resource_Blue_Crystal")}");
        registry.OnAddedObjectGain += (r, n) => heard.Add($"R.AddedObjectGain {n}");
        registry.OnGained += r => heard.Add("R.Gained");
        registry.OnAddedFrom += (r, t) => heard.Add($"R.AddedFrom {t.SceneObject.Name}");
        registry.OnRemoved += n => heard.Add($"R.Removed {n}");
        blue.OnUpdated += r => heard.Add($"T.Updated {r.Balance}");
        blue.OnAdded += n => heard.Add($"T.Added {n}");
        blue.OnAddedObjGain += (r, n) => heard.Add($"T.AddedObjGain {n}");
        blue.OnAddedObj += r => heard.Add("T.AddedObj");
        blue.OnAddedFrom += (r, t) => heard.Add("T.AddedFrom");
        blue.OnRemoved += n => heard.Add($"T.Removed {n}");
        // Named so that the finally block can unsubscribe the same handler; the event is static
        // and would otherwise keep it after this test.
        void Static(IResource r, int n, Vector3 at) => heard.Add($"Static {n} {at}");
        Velmora.Resources.OnStaticGained += Static;
        try
        {
            blue.Add(4);
            // The order is part of the contract: the registry's handler comes before the balance's
            // own in each pair, except for the plain added event, which only the balance raises
            // and which precedes the static one.
            Assert.Equal(
                [
                    """R.Updated {"Balance":4}""",
                    "T.Updated 4",
                    "T.Added 4",
                    $"Static 4 {new Vector3(1f, 2f, 3f)}",
                    "R.AddedObjectGain 4",
                    "T.AddedObjGain 4",
                    "R.Gained",
                    "T.AddedObj",
                ],
                heard
            );

            heard.Clear();
            // Giving a source swaps the closing pair of events: the added-from events are raised
            // in place of the gained ones.
            blue.Add(2, from);
            Assert.Equal(["R.AddedFrom From", "T.AddedFrom"], heard[^2..]);
            Assert.DoesNotContain("R.Gained", heard);

            heard.Clear();
            // The balance is 4 + 2 = 6 here, so removing 10 stops at 0, yet the removed events
            // carry the 10 asked for and not the 6 taken.
            blue.Remove(10);
            Assert.Equal(["""R.Updated {"Balance":0}""", "T.Updated 0", "R.Removed 10", "T.Removed 10"], heard);

            // Disposing detaches the registry and the static event from the balance, which itself
            // goes on working and telling its own listeners.
            registry.Dispose();
            heard.Clear();
            blue.Add(1);
            Assert.Equal(["T.Updated 1", "T.Added 1", "T.AddedObjGain 1", "T.AddedObj"], heard);
        }
        finally
        {
            Velmora.Resources.OnStaticGained -= Static;
        }
    }

    /// <summary>
    /// Negative amounts reverse the operation: removing -3 from 4 gives 7. Removing int.MinValue is
    /// the hard case, because its negation does not fit in an int; the result must still stop at
    /// the largest integer.
    /// </summary>
    public static TheoryData<int, string, int, int> Clamps =>
        new()
        {
            // balance, operation, amount, balance after
            { int.MaxValue - 3, "Add", 10, int.MaxValue },
            { int.MaxValue, "Add", int.MaxValue, int.MaxValue },
            { 4, "Add", -10, 0 },
            { 4, "Remove", 10, 0 },
            { 0, "Remove", int.MinValue, int.MaxValue },
            { 4, "Remove", -3, 7 },
        };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_balance_is_held_within_zero_and_the_largest_integer_without_overflowing(
        int balance,
        string operation,
        int amount,
        int after
    )
    {
        var blue = Registry().Get(Blue)!;
        blue.Balance = balance;
        if (operation == "Add")
            blue.Add(amount);
        else
            blue.Remove(amount);
        Assert.Equal(after, blue.Balance);
    }

    [Fact]
    public void The_crystals_share_one_saved_maximum_that_nothing_in_the_registry_enforces()
    {
        var registry = Registry();
        registry.Get(Blue)!.Add(30);
        registry.Get(Green)!.Add(20);
        registry.Get(Gold)!.Add(500);
        // 30 blue and 20 green fill the 50 exactly. The 500 gold is left out because gold is
        // listed as an exception, so gold never counts as full below.
        Assert.Equal((50, 0, 1f), (registry.Crystals, registry.SpaceLeft, registry.Percentage));
        Assert.True(registry.GetHasReachedMaximum());
        Assert.True(registry.GetHasReachedMaximum(Blue));
        Assert.False(registry.GetHasReachedMaximum(Gold));

        // Adding to a full bag still succeeds and the space left goes negative, 50 - 55 = -5.
        // Callers have to ask about the maximum before they add.
        registry.Get(Blue)!.Add(5);
        Assert.Equal((55, -5), (registry.Crystals, registry.SpaceLeft));

        registry.IncreaseMaximum(10);
        Assert.Equal(60, Preferences.GetInt("Resources_Maximum"));
        // The saved 60 wins over the 50 passed in.
        Assert.Equal(60, Registry(maximum: 50).Maximum);

        // Stored maxima that no bag upgrade writes: below the starting one, and one that a further upgrade would
        // carry past the largest integer.
        Preferences.SetInt("Resources_Maximum", -7);
        // A saved maximum below the starting one is ignored in favour of the starting one.
        Assert.Equal(50, Registry(maximum: 50).Maximum);
        Preferences.SetInt("Resources_Maximum", int.MaxValue - 1);
        var full = Registry(maximum: 50);
        full.IncreaseMaximum(10);
        // The sum would pass the largest integer by 9, so it is held there instead of turning
        // negative.
        Assert.Equal(int.MaxValue, full.Maximum);
        Preferences.SetInt("Resources_Maximum", 60);

        Preferences.DeleteKey("Resources_Maximum");
        var empty = Registry(path: "Empty_", maximum: 0);
        // With a maximum of 0 the share is 0 and not the result of 0 / 0. Building a registry does
        // not save a maximum either.
        Assert.Equal(0f, empty.Percentage);
        Assert.False(Preferences.HasKey("Resources_Maximum"));

        registry.ResetAllExceptGold();
        Assert.Equal((0, 500), (registry.Crystals, registry.Get(Gold)!.Balance));
    }

    /// <summary>
    /// The rows sit on the boundaries: 60 + 40 meets a price of 100, 60 + 39 misses by one, and 59
    /// is less than 60 where 60 itself is not.
    /// </summary>
    [Theory]
    [InlineData(60, 40, 100, true, false)]
    [InlineData(60, 39, 100, false, false)]
    [InlineData(59, 41, 100, true, true)]
    public void Gold_is_weighed_alone_and_together_with_the_crystals(
        int gold,
        int crystals,
        int price,
        bool goldPlusCrystals,
        bool goldLessThan60
    )
    {
        var registry = Registry();
        registry.Get(Gold)!.Balance = gold;
        registry.Get(Blue)!.Balance = crystals;
        Assert.Equal(goldPlusCrystals, registry.GoldPlusCrystalsMoreEqual(price));
        Assert.Equal(goldLessThan60, registry.GoldLess(60));
        Assert.True(registry.IsGold(Gold));
        Assert.False(registry.IsGold(Blue));
    }

    [Fact]
    public void A_registry_moves_its_balances_into_the_one_it_is_given()
    {
        // The differing paths keep the two sets of balances under separate keys, so that the move
        // can be seen in both saves.
        var worker = Registry(path: "Worker-Resource_");
        var player = Registry();
        worker.Get(Blue)!.Balance = 7;
        worker.Get(Gold)!.Balance = 3;
        player.Get(Blue)!.Balance = 2;

        // Amounts are added to what the receiver holds, 2 + 7 = 9 blue and 0 + 3 gold, and the
        // giver is emptied. Gold moves too, though it is outside the bag.
        worker.AddTo(player);
        Assert.Equal((9, 3), (player.Get(Blue)!.Balance, player.Get(Gold)!.Balance));
        Assert.False(worker.Contains());
        Assert.Equal("""{"Balance":0}""", Preferences.GetString("Worker-Resource_Blue_Crystal"));
        Assert.Equal("""{"Balance":9}""", Preferences.GetString("Player-Resource_Blue_Crystal"));
    }
}
