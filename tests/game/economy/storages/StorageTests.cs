/*
 * Checks the rules of CompositeResourceStorage, in which several resources share one maximum:
 * adding, giving to the player, transferring, measuring fullness and saving. The tests start the
 * economy services first, fill single resources through AddToSpecific and then compare each
 * storage's Current. A storage's name is part of its save key, so a second composite with the same
 * name picks up the amounts and maximum of the first.
 */
namespace Velmora.Game.Tests.Economy;

public sealed class StorageTests : GameTest
{
    private static CompositeResourceStorageSettings Settings(int maximum, params ResourceType[] types) =>
        new()
        {
            Maximum = maximum,
            Settings = Array.ConvertAll(types, t => new ResourceStorageSettings { Resource = t }),
        };

    /// <summary>
    /// The balance takes whole numbers: 2.5 credits 2 and 3.5 credits 4. The storage ends at zero
    /// either way, so the part rounded off is not kept for the next time.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void Giving_to_the_player_rounds_halves_to_even_and_empties_the_storage(float held, int credited)
    {
        var player = Economy.Start();
        var storage = new CompositeResourceStorage(Settings(40, Economy.Blue), "Storage_Building");
        storage.AddToSpecific(Economy.Blue, held);

        storage.GiveToPlayer();

        Assert.Equal(credited, player.Get(Economy.Blue)!.Balance);
        Assert.Equal(0f, storage.Storages[0].Current);
    }

    [Fact]
    public void A_full_bag_takes_nothing_from_a_storage_not_even_gold()
    {
        var player = Economy.Start(maximum: 10);
        // Ten green fill the bag of 10. Gold does not count towards the bag, yet the full bag
        // stops the whole handover, so the gold stays in the storage as well.
        player.Get(Economy.Green)!.Add(10);
        var storage = new CompositeResourceStorage(Settings(40, Economy.Gold, Economy.Blue), "Storage_Building");
        storage.AddToSpecific(Economy.Gold, 5f);
        storage.AddToSpecific(Economy.Blue, 5f);

        storage.GiveToPlayer();

        Assert.Equal((0, 0), (player.Get(Economy.Gold)!.Balance, player.Get(Economy.Blue)!.Balance));
        Assert.Equal([5f, 5f], storage.Storages.Select(s => s.Current));
    }

    [Fact]
    public void A_transfer_takes_what_fits_type_by_type_and_empties_the_other()
    {
        Economy.Start();
        var here = new CompositeResourceStorage(Settings(40, Economy.Blue, Economy.Green), "Storage_Building");
        here.AddToSpecific(Economy.Blue, 10f);
        var worker = new CompositeResourceStorage(Settings(60, Economy.Blue, Economy.Green, Economy.Gold), "Worker_0");
        worker.AddToSpecific(Economy.Blue, 20f);
        worker.AddToSpecific(Economy.Green, 20f);
        worker.AddToSpecific(Economy.Gold, 5f);

        here.TransferFrom(worker);

        // 30 free: the first type gets 20, the second 10; the rest and the type missing here are lost.
        Assert.Equal([30f, 10f], here.Storages.Select(s => s.Current));
        Assert.Equal([0f, 0f, 0f], worker.Storages.Select(s => s.Current));

        // The first transfer left the receiver full at 30 + 10 = 40. With no room at all nothing
        // is taken and the worker keeps its 7, whereas a partial fit empties it.
        worker.AddToSpecific(Economy.Blue, 7f);
        here.TransferFrom(worker);
        Assert.Equal(7f, worker.Storages[0].Current);
    }

    /// <summary>
    /// The amounts sum to 9.8. Current rounds that to 10 and IsFull follows it, while Percentage
    /// uses the unrounded sum and gives 0.98. OnReceivedAll stays silent until another 0.2 brings
    /// the real sum to 10.
    /// </summary>
    [Fact]
    public void The_rounded_sum_fills_the_composite_before_the_percentage_does()
    {
        Economy.Start();
        var storage = new CompositeResourceStorage(Settings(10, Economy.Blue, Economy.Green), "Pot");
        var received = 0;
        storage.OnReceivedAll += () => received++;
        storage.AddToSpecific(Economy.Blue, 4.4f);
        storage.AddToSpecific(Economy.Green, 5.4f);

        Assert.Equal(10, storage.Current);
        Assert.True(storage.IsFull);
        Assert.Equal(0.98f, storage.Percentage, 4);
        Assert.Equal(0, received);

        storage.AddToSpecific(Economy.Green, 0.2f);
        Assert.Equal(1, received);
    }

    [Fact]
    public void Adding_to_a_full_or_overfull_composite_changes_nothing()
    {
        Economy.Start();
        var storage = new CompositeResourceStorage(Settings(10, Economy.Blue), "Pot");
        // Add stops at the shared maximum, so 6 + 6 ends at 10. AddToSpecific below ignores the
        // limit and reaches 12, and a later Add must not pull that excess back to 10.
        storage.Add(Economy.Blue, 6f);
        storage.Add(Economy.Blue, 6f);
        Assert.Equal(10f, storage.Storages[0].Current);

        storage.AddToSpecific(Economy.Blue, 2f);
        storage.Add(Economy.Blue, 5f);
        Assert.Equal(12f, storage.Storages[0].Current);
    }

    [Fact]
    public void Maximum_and_amounts_survive_a_restart_and_a_switch_keeps_the_loaded_maximum()
    {
        Economy.Start();
        var storage = new CompositeResourceStorage(Settings(40, Economy.Gold), "Storage_Building");
        storage.IncreaseMaximum(5);
        storage.AddToSpecific(Economy.Gold, 12.5f);
        // The key joins the storage name with the text form of the resource, type name included.
        // Changing either would cut existing saves off from their storage.
        Assert.Equal(
            """{"Current":12.5}""",
            Preferences.GetString("Storage_Building_gold (Velmora.ResourceType)_ResourceStorage")
        );

        var again = new CompositeResourceStorage(Settings(40, Economy.Gold), "Storage_Building");
        Assert.Equal((45, 12.5f), (again.Maximum, again.Storages[0].Current));

        // The new settings ask for 100, but the stored 45 wins. Gold keeps its amount and the
        // added blue row starts at zero.
        again.Switch(Settings(100, Economy.Gold, Economy.Blue));
        Assert.Equal(45, again.Maximum);
        Assert.Equal([12.5f, 0f], again.Storages.Select(s => s.Current));

        // Removes the saved entry only; the amount in memory stays until a new composite is built.
        again.Restart();
        Assert.False(Preferences.HasKey("Storage_Building_gold (Velmora.ResourceType)_ResourceStorage"));
        Assert.Equal(12.5f, again.Storages[0].Current);
    }
}
