/*
 * Checks the stack that shows exchanged or stored resources as pieces: what may enter it, how its
 * save is written, how many pieces a storage level shows, how pieces are thrown out and what a
 * level change clears. Stacks, balances and targets come from the imported fixture. Saved stacks
 * are compared as exact text, so the order and grouping of their entries matter as well as the
 * totals.
 */
using static Velmora.Game.Tests.Economy.Stacking.StackFixture;

namespace Velmora.Game.Tests.Economy.Stacking;

public sealed class ExchangerStackingInventoryTests : GameTest
{
    /// <summary>
    /// The level names are set while the object is detached, and adding it to the scene then makes
    /// the service available.
    /// </summary>
    private static Levels Levels()
    {
        var o = SceneObject.CreateDetached("Levels");
        o.AddComponent<Levels>().With("_levels", new[] { "levels/a", "levels/b", "levels/c" });
        Scene.Current!.Add(o);
        return MonoServices.Get<Levels>()!;
    }

    [Fact]
    public void One_piece_per_call_never_for_gold_and_the_exchanges_add_nothing()
    {
        var player = Player();
        var stack = Stack("Exchanger_Stack");
        // Gold is refused, the single red balance adds one piece, and the list form used for
        // exchanges adds none although it names 5 blue. That leaves a count of 1.
        stack.AddToData(player.Balance("gold"));
        stack.AddToData(player.Balance("crystal_red"));
        stack.AddToData([new ResourceTypeAmountGroup(player.Balance("crystal_blue"), 5)]);
        Assert.Equal(1, stack.Count);
        Assert.Equal("""{"Data":[{"Amount":1,"Name":"Red_Crystal"}]}""", Preferences.GetString("Exchanger_Stack"));
    }

    /// <summary>
    /// Level 15 is a full stack, so level 5 shows 5 / 15 of 96, which is 32. Higher levels are
    /// capped at 96.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 32)]
    [InlineData(15, 96)]
    [InlineData(40, 96)]
    public void A_storage_stack_shows_its_share_of_96_pieces(int level, int pieces) =>
        Assert.Equal(pieces, ExchangerStackingInventory.StorageTarget(level));

    [Fact]
    public void The_storage_maximum_is_reached_at_96_pieces()
    {
        var player = Player();
        var stack = Stack("Storage_Stack", storage: true);
        stack.AddSpecifiedAmountAndUpdateVisualization(player.Balance("stone"), 95, true);
        Assert.False(stack.ReachedStorageMaximum(null!));
        stack.AddSpecifiedAmountAndUpdateVisualization(player.Balance("stone"), 1, true);
        Assert.True(stack.ReachedStorageMaximum(null!));
    }

    [Fact]
    public void The_instant_throw_goes_first_to_last_waiting_a_frame_after_every_24_pieces()
    {
        var player = Player();
        var stack = Stack("Exchanger_Stack");
        stack.AddSpecifiedAmountAndUpdateVisualization(player.Balance("crystal_green"), 50, true);
        // Taken before the throw, so that the check after it tells which end of the stack empties
        // first.
        var first = stack.GetComponentsInChildren<PlaceableSlot>()[0];
        var perFrame = new List<int>();
        var before = stack.Count;

        // One piece has already left when this call returns, before any frame has run; that is the
        // leading 1 in the expected list. Then come 24, 24 and the last 1, which makes 50, and the
        // closing 0 shows that nothing more leaves.
        stack.ThrowAll(Target(new Vector3(5f, 0f, 5f)), insta: true);
        Assert.False(first.Contains());
        for (var frame = 0; frame < 5; frame++)
        {
            perFrame.Add(before - stack.Count);
            before = stack.Count;
            Frames(1);
        }
        Assert.Equal([1, 24, 24, 1, 0], perFrame);
    }

    [Fact]
    public void A_level_change_empties_a_stack_and_its_save_but_not_a_storage_stack()
    {
        var player = Player();
        var levels = Levels();
        var stack = Stack("Exchanger_Stack");
        var storage = Stack("Storage_Stack", storage: true);
        foreach (var s in new[] { stack, storage })
            s.AddSpecifiedAmountAndUpdateVisualization(player.Balance("crystal_blue"), 3, true);

        levels.Next();
        // Only the ordinary stack is cleared. Its save becomes an empty list and its visible
        // pieces go as well, so count, save and scene agree.
        Assert.Equal((0, 3), (stack.Count, storage.Count));
        Assert.Equal("""{"Data":[]}""", Preferences.GetString("Exchanger_Stack"));
        Assert.Empty(stack.GetComponentsInChildren<PlaceableObject>());
    }

    [Fact]
    public void The_load_thrown_into_a_stack_puts_one_piece_there_for_each_crystal_piece()
    {
        var player = Player();
        var load = Load();
        var stack = Stack("Exchanger_Stack");
        // Blue goes in before stone, but the save below lists stone first: the pieces arrive in
        // the reverse of the order in which they were added.
        player.Balance("crystal_blue").Add(2);
        player.Balance("stone").Add(1);

        load.ThrowAll(Target(new Vector3(0f, 0f, 10f)), stack);
        // The pieces take time to leave and land, so the save is read only after a second of
        // frames.
        Frames(60);
        Assert.Empty(load.Containing);
        Assert.Equal(
            """{"Data":[{"Amount":1,"Name":"Stone"},{"Amount":1,"Name":"Blue_Crystal"},{"Amount":1,"Name":"Blue_Crystal"}]}""",
            Preferences.GetString("Exchanger_Stack")
        );
    }
}
