/*
 * Tests what a resource drop pays out, when it does so and to whom. Each test makes a DropWorld,
 * sets the amount on the drop's settings and drops, then drives the truck through the pivot to
 * collect. Balances show what was credited, and the particles in flight show whether a burst came
 * at once or after the delay.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class ResourceDropTests : GameTest
{
    [Fact]
    public void A_drop_without_the_golden_check_gives_gold_until_it_has_once_dropped_an_exception_type()
    {
        var world = new DropWorld();
        var drop = world.Drop(DropWorld.Blue, checkForGoldenBag: false, delay: 0f);
        drop.DropSettings.Amount = 4;

        drop.Drop(false);
        world.DriveThrough(Scene, world.Pivot.Position);
        Assert.Equal((4, 0), (world.Balance(DropWorld.Gold), world.Balance(DropWorld.Blue)));

        // Gold is the exception type in this world. Dropping it once changes the same drop object,
        // so the blue that follows is paid as blue: gold goes from 4 to 8 and blue from 0 to 4.
        drop.DropSettings.Type = DropWorld.Gold;
        drop.Drop(false);
        drop.DropSettings.Type = DropWorld.Blue;
        drop.Drop(false);
        world.DriveThrough(Scene, world.Pivot.Position);
        Assert.Equal((8, 4), (world.Balance(DropWorld.Gold), world.Balance(DropWorld.Blue)));
    }

    /// <summary>
    /// With 7 of 10 in the bag, a drop of 5 crystals is cut to the free 3, and a full bag gets
    /// none. Stone and gold are not cut but come after the delay. Variant B pays all 5 at once.
    /// </summary>
    public static TheoryData<string, string, int, int, bool, int> Variants =>
        new()
        {
            // variant, type, amount, crystals already in the bag of 10, burst at once, credited
            { "A", "crystal_blue", 5, 7, true, 3 },
            { "A", "crystal_blue", 5, 10, false, 0 },
            { "A", "stone", 5, 0, false, 5 },
            { "A", "gold", 6, 10, false, 6 },
            { "B", "crystal_blue", 5, 0, true, 5 },
        };

    [Theory]
    [MemberData(nameof(Variants))]
    public void The_variant_caps_a_crystal_by_the_free_space_and_postpones_what_it_cannot_cap(
        string variant,
        string name,
        int amount,
        int held,
        bool atOnce,
        int credited
    )
    {
        var world = new DropWorld(variant);
        var type = DropWorld.Type(name);
        world.Hold(held);
        var before = world.Balance(type);
        var drop = world.Drop(type);
        drop.DropSettings.Amount = amount;

        drop.Drop(false);
        Frames(1);
        Assert.Equal(atOnce, DropWorld.Flying(Scene) > 0);

        // Together with the frame above this passes the one-second delay, so a postponed drop is
        // out before the truck drives through.
        Frames(60);
        world.DriveThrough(Scene, world.Pivot.Position);
        Assert.Equal(credited, world.Balance(type) - before);
        Assert.Equal(0, DropWorld.Flying(Scene));
    }

    [Fact]
    public void Every_postponed_drop_runs_with_the_settings_it_was_dropped_with()
    {
        var world = new DropWorld();
        var drop = world.Drop(DropWorld.Stone);
        drop.DropSettings.Amount = 5;
        drop.Drop(false);
        Frames(30);
        drop.DropSettings.Amount = 3;
        drop.Drop(false);
        // Set while both drops are still waiting. If they read the amount when they run, each
        // would give 100; the total of 8 is the 5 and 3 they were dropped with.
        drop.DropSettings.Amount = 100;

        Frames(60);
        Assert.Equal(2, DropWorld.Flying(Scene));
        world.DriveThrough(Scene, world.Pivot.Position);
        Assert.Equal(8, world.Balance(DropWorld.Stone));
    }

    [Fact]
    public void Nothing_comes_out_of_a_drop_of_less_than_one()
    {
        var world = new DropWorld("B");
        // The amount is left unset, and variant B with no delay means neither a full bag nor a
        // wait can explain the empty scene.
        var drop = world.Drop(DropWorld.Blue, delay: 0f);
        drop.Drop(false);
        drop.DropForWorker(world.Pivot, null);
        Frames(2);
        Assert.Equal(0, DropWorld.Flying(Scene));
    }

    [Fact]
    public void A_workers_gold_goes_to_the_player_at_once_whatever_the_bag_and_its_coin_flies_to_the_player()
    {
        var world = new DropWorld();
        world.Hold(10);
        var drop = world.Drop(DropWorld.Gold, delay: 0.5f);
        drop.DropSettings.Amount = 7;

        drop.DropForWorker(world.Pivot, null);
        // Credited before any frame has run, with the bag full at 10. The coin that appears after
        // the half-second delay is for show: the balance is still 7 once it has gone.
        Assert.Equal(7, world.Balance(DropWorld.Gold));
        Assert.Equal(0, DropWorld.Flying(Scene));

        Frames(40);
        var coin = Assert.Single(Scene.FindAll<Particle>());
        Frames(120);
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(7, world.Balance(DropWorld.Gold));
    }
}
