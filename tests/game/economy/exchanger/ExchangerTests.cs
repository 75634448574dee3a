/*
 * Runs the exchange hall through its trades and its destruction, using the scene ExchangerWorld
 * prepares. A test builds the hall, fills the balances and walks the player onto the yard, which
 * sets off the automatic steps. Results are read from balances, from the buttons and from the
 * static events of ExchangerState. Those events outlive a test, so handlers are removed in a
 * finally block.
 */
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Economy.Exchanger;

/// <summary>The exchange hall from its content: the growing automatic steps, the world buttons, the drain mode and its end.</summary>
public sealed class ExchangerTests : ExchangerWorld
{
    [Fact]
    public void Standing_on_the_yard_trades_1_6_11_then_the_rest_throws_the_load_and_pays_every_coin()
    {
        var exchanger = Build();
        Blue.Add(20);
        Assert.Equal(4, Load.Containing.Count);
        var left = new List<int>();
        // Kept in a variable because the same delegate is needed again to unsubscribe.
        Action<SceneObject[]> step = _ => left.Add(Blue.Balance);
        ExchangerState.OnExchanged += step;
        try
        {
            WalkTo(Yard);
            Frames(60);
            // The steps offer 1, 6, 11 and 16 crystals. From 20 that leaves 19, 13 and 2, and the
            // fourth step takes just the 2 that remain.
            Assert.Equal([19, 13, 2, 0], left);
            // The offer grows by 5 even after a step that could not be filled: 16 becomes 21.
            Assert.Equal(21, Field<int>(exchanger.ExchangerState, "_amount"));
            Assert.Empty(Load.Containing);

            // Every coin of the four drops (2, 12, 22 and 4) reaches the player.
            Frames(120);
            Assert.Equal(40, Gold.Balance);

            // Leaving only pauses the ramp: back on the yard, the next step offers 21 bundles.
            WalkAway();
            // Added while the player is away, so that the next step finds all 30 and its offer of
            // 21 leaves 9.
            Blue.Add(30);
            WalkTo(Yard);
            Frames(6);
            Assert.Equal([19, 13, 2, 0, 9], left);
        }
        finally
        {
            ExchangerState.OnExchanged -= step;
        }
    }

    [Fact]
    public void The_buttons_offer_one_bundle_and_the_largest_multiple_and_a_press_trades_without_throwing_the_load()
    {
        // Without a spawned player no automatic step runs, and the buttons still trade.
        MonoServices.Get<SpawnedPlayer>()!.Player = null;
        var exchanger = Build(s =>
        {
            s.From.Amount = 10;
            s.To.Amount = 3;
        });
        Blue.Add(35);
        Frames(2);
        Assert.All(Buttons(exchanger), b => Assert.False(b.Transform.Find("Visuals")!.SceneObject.ActiveSelf));

        WalkTo(Yard);
        var buttons = Buttons(exchanger);
        // At 10 blue for 3 gold, 35 crystals cover three whole bundles, so the second button
        // offers 30 for 9.
        Assert.Equal(["10 3", "30 9"], buttons.Select(Texts));
        Assert.True(buttons[1].Transform.Find("Visuals")!.SceneObject.ActiveSelf);

        // With 19 left the largest multiple is one bundle, the same as the first button, so a
        // single button remains.
        Blue.Remove(16);
        Frames(2);
        Assert.Single(Buttons(exchanger));

        var pieces = Load.Containing.Count;
        Tap("WorldExchangeButton");
        Assert.Equal((9, 3), (Blue.Balance, Gold.Balance));
        Assert.Equal(pieces, Load.Containing.Count);
        var price = Buttons(exchanger)[0].Transform.FindPath("Visuals/From")!.SceneObject.GetComponent<Text>()!;
        // After the trade 9 crystals are fewer than the 10 asked. The price turns red, and the
        // second tap changes neither balance.
        Assert.Equal(Color.Red, price.Color);
        Tap("WorldExchangeButton");
        Assert.Equal((9, 3), (Blue.Balance, Gold.Balance));
    }

    [Fact]
    public void The_drain_mode_takes_every_crystal_in_one_step_and_announces_the_sum()
    {
        var analytics = new RecordingAnalytics();
        // Replaced before the hall is built so that its events are recorded; the finally block
        // puts a discarding journal in its place.
        Devices.Analytics = analytics;
        var sums = new List<int>();
        var drained = new List<int[]>();
        Action<int> sum = sums.Add;
        // Copies the amounts out at once, so the check does not depend on what later happens to
        // the list or its groups.
        Action<List<ResourceTypeAmountGroup>> groups = g => drained.Add([.. g.Select(x => x.Amount)]);
        ExchangerState.OnExchangedJustNumber += sum;
        ExchangerState.OnExchangedSpecific += groups;
        try
        {
            Build(s => s.ExchangeAllCrystals = true);
            Blue.Add(4);
            Green.Add(3);
            WalkTo(Yard);
            Frames(30);
        }
        finally
        {
            ExchangerState.OnExchangedJustNumber -= sum;
            ExchangerState.OnExchangedSpecific -= groups;
            Devices.UseLocal(AnalyticsJournal.Discarding());
        }

        // One entry of 7 shows that the 4 blue and 3 green went in a single step, where the
        // growing steps would have begun with 1.
        Assert.Equal([7], sums);
        Assert.Equal(
            [
                [4, 3],
            ],
            drained
        );
        Assert.Equal(["Resources_Exchanged"], analytics.Events);
        Assert.Equal(0, Balances.Crystals);
        Assert.Equal(7, MonoServices.Get<HarvestedCrystals>()!.Harvested);
    }

    [Fact]
    public void A_hall_knocked_down_is_a_site_from_nothing_with_its_kind_locked_and_takes_no_further_blow()
    {
        var exchanger = Build();
        var buildings = MonoServices.Get<UnlockedBuildings>()!;
        var hall = exchanger.Transform.Find("Hall")!.SceneObject;
        var scaffold = exchanger.Transform.Find("Scaffold")!.SceneObject;
        Frames(1);
        Assert.True(exchanger.IsBuilt);
        Assert.True(buildings.IsUnlocked(BuildingType.Exchanger));
        Assert.True(hall.ActiveSelf);
        Assert.False(scaffold.ActiveSelf);

        // Knocking the hall down undoes its construction record and its unlocked kind together,
        // swaps the hall for the scaffold, and keeps the pay pad hidden until the player has come
        // by.
        exchanger.DestroyBuilding();
        Frames(1);
        Assert.True(exchanger.Transform.Find("Burst")!.SceneObject.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.False(exchanger.IsBuilt);
        Assert.False(buildings.IsUnlocked(BuildingType.Exchanger));
        Assert.Equal((false, 0), (exchanger.Created.Built, exchanger.Created.Spent));
        Assert.Equal((false, true), (hall.ActiveSelf, scaffold.ActiveSelf));
        Assert.False(exchanger.Created.Zone!.SceneObject.ActiveSelf);
        Assert.False(exchanger.Damageable.CanDamage(DamageableTeam.Enemy, false));

        // The pay pad shows once the player has walked past, and paying it in full opens the hall again.
        Gold.Add(100);
        WalkTo(Yard);
        Assert.True(exchanger.PlayerWalkedPassed);
        Assert.True(exchanger.Created.Zone!.SceneObject.ActiveSelf);
        Frames(240);
        Assert.True(exchanger.IsBuilt);
        // The repair cost 60 of the 100 gold.
        Assert.Equal(40, Gold.Balance);
        Assert.Equal(1, Preferences.GetInt(Velmora.Exchanger.RepairedKey, 0));

        // A level going takes the hall out of the working kinds and leaves its wiped record alone.
        Preferences.DeleteKey("Exchanger_Construction");
        exchanger.SceneObject.Destroy();
        Frames(1);
        Assert.False(buildings.IsUnlocked(BuildingType.Exchanger));
        Assert.False(Preferences.HasKey("Exchanger_Construction"));
    }
}
