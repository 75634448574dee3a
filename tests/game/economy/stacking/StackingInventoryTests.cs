/*
 * Checks how a load of stacked pieces mirrors the player's resource gains, saves itself as JSON,
 * shows a glow when the bag is full and empties itself by throwing. The tests call Player before
 * Load, then drive the load by changing balances, by writing its Preferences entry or by calling
 * its throw methods. The saved text under StackingInventory.Key carries a load over to a later
 * one, so tests about restoring write it before they build that load. Throws that are spread over
 * time move on only as Frames advances the scene.
 */
using static Velmora.Game.Tests.Economy.Stacking.StackFixture;

namespace Velmora.Game.Tests.Economy.Stacking;

public sealed class StackingInventoryTests : GameTest
{
    /// <summary>
    /// Gives the slot positions in the order the hierarchy search finds them. The index-based
    /// checks below rely on that order being the fill order.
    /// </summary>
    private static Vector3[] Cells(StackGrid stack) =>
        [.. stack.GetComponentsInChildren<PlaceableSlot>().Select(c => c.Transform.Position)];

    /// <summary>
    /// Allows a small distance because turned and summed float positions rarely match exactly. The
    /// message carries both points, since a bare True failure would hide them.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    /// <summary>
    /// The counts fit half the width divided by the 0.25 cell size: 1.5 gives 3, 1.25 gives 2.5 and
    /// so 2, 1.75 gives 3.5 and so 4. Rounding halves up would turn the middle case into 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3)]
    [InlineData(1.25f, 2)]
    [InlineData(1.75f, 4)]
    public void The_grid_rounds_its_extent_in_cells_with_halves_to_even(float width, int across)
    {
        Player();
        // By the same measure the depth of 1 holds two cells and the height of 0.5 a single layer,
        // hence across * 2 slots in all.
        var load = Load(new Vector3(width, 0.5f, 1f), 0.25f, Vector3.Zero);
        Assert.Equal(across * 2, Cells(load).Length);
    }

    [Fact]
    public void Cells_start_at_the_places_left_back_corner_and_fill_across_then_forward_then_up()
    {
        Player();
        // Turned right, the place's right is world back and its forward world right: a mixed-up axis shows.
        var at = new Vector3(10f, 1f, 5f);
        var load = Load(new Vector3(1.5f, 1f, 1f), 0.25f, at, yaw: 90f);
        var right = new Vector3(0f, 0f, -1f);
        var forward = Vector3.UnitX;
        var cells = Cells(load);
        // Three across, two forward and two layers up. Index 1 is therefore one step to the right,
        // index 3 starts the second row and index 6 the second layer.
        Assert.Equal(12, cells.Length);
        // The last term lifts even the first cell by 0.25 above the place. From there the steps
        // are 0.175 to the right, 0.3 forward and 0.15 up, so each axis has its own spacing and
        // swapped axes cannot pass.
        Near(at - 0.5f * right - 0.25f * forward + 0.25f * Vector3.UnitY, cells[0]);
        Near(at - 0.325f * right - 0.25f * forward + 0.25f * Vector3.UnitY, cells[1]);
        Near(at - 0.5f * right + 0.05f * forward + 0.25f * Vector3.UnitY, cells[3]);
        Near(at - 0.5f * right - 0.25f * forward + 0.4f * Vector3.UnitY, cells[6]);
    }

    [Fact]
    public void A_crystal_gain_adds_at_most_four_pieces_gold_adds_none_and_every_change_is_saved()
    {
        var player = Player();
        var load = Load();
        // Seven gained is more than the four pieces one gain may add, so this shows four. The zero
        // gain of green below must leave neither a piece nor a saved entry.
        player.Balance("crystal_blue").Add(7);
        player.Balance("crystal_red").Add(1);
        player.Balance("gold").Add(30);
        player.Balance("crystal_green").Add(0);

        Assert.Equal(["Blue_Crystal", "Blue_Crystal", "Blue_Crystal", "Blue_Crystal", "Red_Crystal"], load.Pieces());
        Assert.All(
            load.Containing,
            c => Assert.True(c.Placeable.Exists() && c.Placeable.Transform.Parent == c.Transform)
        );
        // Each piece has its own entry, and Amount repeats how many pieces its gain added: 4 for
        // the gain of seven, 1 for the single red. It is neither the amount gained nor a count to
        // sum up.
        Assert.Equal(
            """{"Data":[{"Amount":4,"Name":"Blue_Crystal"},{"Amount":4,"Name":"Blue_Crystal"},{"Amount":4,"Name":"Blue_Crystal"},"""
                + """{"Amount":4,"Name":"Blue_Crystal"},{"Amount":1,"Name":"Red_Crystal"}]}""",
            Preferences.GetString(StackingInventory.Key)
        );
        // Spending is not throwing: the load mirrors gains only.
        player.Balance("crystal_blue").Remove(7);
        Assert.Equal(5, load.Containing.Count);
    }

    [Fact]
    public void A_restart_shows_one_piece_per_saved_entry_in_order_and_saves_them_as_single_pieces()
    {
        var player = Player();
        var first = Load();
        player.Balance("crystal_red").Add(2);
        player.Balance("stone").Add(1);
        // The first load has to be gone, with a frame passed, before the saved text is edited and
        // a second load reads it. Otherwise two loads would listen to the same balances.
        first.SceneObject.Destroy();
        Frames(1);
        // Appends an entry whose name matches no resource. It must show no piece, despite its
        // Amount of 3, and must not stop the entries before it from being restored.
        Preferences.SetString(
            StackingInventory.Key,
            Preferences.GetString(StackingInventory.Key).Replace("]}", """,{"Amount":3,"Name":"Nothing_Like_It"}]}""")
        );

        var again = Load();
        Assert.Equal(["Red_Crystal", "Red_Crystal", "Stone"], again.Pieces());
        player.Balance("crystal_green").Add(1);
        // The two reds were first saved with Amount 2, as one gain of two. Restoring makes each a
        // single piece, so the next save writes 1 for them, and the unknown entry drops out.
        Assert.Equal(
            """{"Data":[{"Amount":1,"Name":"Red_Crystal"},{"Amount":1,"Name":"Red_Crystal"},{"Amount":1,"Name":"Stone"},{"Amount":1,"Name":"Green_Crystal"}]}""",
            Preferences.GetString(StackingInventory.Key)
        );
    }

    /// <summary>
    /// Covers a missing list, a null entry and an entry with a null name and a negative amount.
    /// These are skipped one by one, so the valid stone after them still appears.
    /// </summary>
    [Theory]
    [InlineData("""{"Data":null}""", new string[0])]
    [InlineData("""{"Data":[null,{"Amount":-7,"Name":null},{"Amount":1,"Name":"Stone"}]}""", new[] { "Stone" })]
    public void A_saved_list_that_no_play_could_have_written_restores_only_what_it_names(string stored, string[] pieces)
    {
        var player = Player();
        Preferences.SetString(StackingInventory.Key, stored);
        var load = Load();
        Assert.Equal(pieces, load.Pieces());
        // One more gain shows that the load still works after reading such text, and does not
        // merely survive its construction.
        player.Balance("stone").Add(1);
        Assert.Equal(pieces.Length + 1, load.Pieces().Length);
    }

    [Fact]
    public void A_load_disabled_and_enabled_again_keeps_its_pieces_and_hears_no_gains_meanwhile()
    {
        var player = Player();
        var load = Load();
        player.Balance("crystal_blue").Add(3);
        var saved = Preferences.GetString(StackingInventory.Key);

        load.Enabled = false;
        // Gained while the load is disabled, so these two reds are neither shown nor saved, and
        // enabling does not catch up on them.
        player.Balance("crystal_red").Add(2);
        load.Enabled = true;
        Assert.Equal(3, load.Containing.Count);
        Assert.Equal(saved, Preferences.GetString(StackingInventory.Key));

        // The same round trip through the scene object instead of the component. Counting the
        // PlaceableObject children as well catches pieces that a second restore would have left
        // beside the first ones.
        load.SceneObject.SetActive(false);
        load.SceneObject.SetActive(true);
        Assert.Equal(["Blue_Crystal", "Blue_Crystal", "Blue_Crystal"], load.Pieces());
        Assert.Equal(3, load.GetComponentsInChildren<PlaceableObject>().Length);
    }

    [Theory]
    [InlineData(5, 1.3f)]
    [InlineData(7, 1f)]
    [InlineData(12, 2.2f)]
    public void The_glow_of_a_full_bag_stands_round_the_pieces_as_high_as_they_rise(int pieces, float height)
    {
        var player = Player(maximum: 3);
        // Two cells a layer, layers 0.3 apart.
        var load = Load(new Vector3(2f, 8f, 1f), 0.5f, Vector3.Zero);
        var glow = load.Transform.Find("Glow")!;
        // Two is still under the maximum of 3, so the glow must be hidden here. The gains that
        // follow take the bag past its limit.
        player.Balance("crystal_blue").Add(2);
        Assert.False(glow.SceneObject.ActiveSelf);

        // Splits the rest into gains of at most four, because a larger gain would add only four
        // pieces. For 7 pieces the gains are 2, 4 and 1.
        for (var left = pieces - 2; left > 0; left -= 4)
            player.Balance("crystal_blue").Add(Math.Min(4, left));
        Assert.True(glow.SceneObject.ActiveSelf);
        Assert.Equal(height, glow.LocalScale.Y, 4);
        Assert.Equal((2f, 3f), (glow.LocalScale.X, glow.LocalScale.Z));
        Near(load.CalculateContainingCenterPosition(), glow.Position);

        // No frame passes between the throw and the check, so the glow has to go out as the throw
        // starts and not when the last piece has left.
        load.ThrowAll(Target(new Vector3(0f, 0f, 30f)));
        Assert.False(glow.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A maximum of 0 makes the bag full at once, while a place of zero size has no cells. With no
    /// piece to surround, being full is not enough to show the glow.
    /// </summary>
    [Fact]
    public void A_full_bag_with_no_cell_to_show_keeps_its_glow_hidden()
    {
        var player = Player(maximum: 0);
        var load = Load(Vector3.Zero, 0.5f, Vector3.Zero);
        player.Balance("crystal_blue").Add(4);
        Assert.False(load.Transform.Find("Glow")!.SceneObject.ActiveSelf);
    }

    /// <summary>Runs a throw to its end and gives the pieces that left in each frame that any left.</summary>
    private List<int> Bursts(StackGrid stack, Action start)
    {
        var bursts = new List<int>();
        var before = stack.Count;
        start();
        // The count is read before each frame advances, so pieces that leave inside start itself
        // form the first burst. The loop ends once the load is empty, and the 600 frames bound a
        // throw that never finishes.
        for (var frame = 0; frame < 600 && before > 0; frame++)
        {
            if (stack.Count < before)
                bursts.Add(before - stack.Count);
            before = stack.Count;
            Frames(1);
        }
        return bursts;
    }

    [Fact]
    public void A_short_throw_pauses_after_every_piece_at_rising_pitch_top_piece_first()
    {
        var player = Player();
        var load = Load();
        player.Balance("crystal_blue").Add(4);
        player.Balance("crystal_blue").Add(4);
        player.Balance("crystal_red").Add(2);
        // Taken before the throw, since the piece leaves Containing. Its missing parent afterwards
        // shows that the last piece added goes first.
        var top = load.Containing[^1].Placeable!;
        var target = Target(new Vector3(0f, 0f, 12f));

        var bursts = Bursts(load, () => load.ThrowAllWithException(target));
        Assert.False(top.Transform.Parent.Exists());
        Assert.Equal(Enumerable.Repeat(1, 10), bursts);
        // Ten pieces leave ten sources, with pitches from 1 up to 1.315. They are sorted by pitch
        // here, so this checks the set of values and not the order in which they sounded.
        var pitches = Scene.FindAll<AudioSource>().Select(s => s.Pitch).Order().ToArray();
        Assert.Equal(10, pitches.Length);
        for (var i = 0; i < 10; i++)
            Assert.Equal(1f + 0.035f * i, pitches[i], 4);
        Assert.Equal("""{"Data":[]}""", Preferences.GetString(StackingInventory.Key));
        // Gives the pieces time to finish their flight. After that none may remain in the scene,
        // neither in the load nor at the target.
        Frames(120);
        Assert.Empty(Scene.FindAll<PlaceableObject>());
    }

    [Fact]
    public void A_long_throw_pauses_only_after_every_third_index_down_to_zero()
    {
        var player = Player();
        var load = Load();
        // Since one gain adds at most four pieces, 25 gains of four are needed to reach 100.
        for (var i = 0; i < 25; i++)
            player.Balance("crystal_green").Add(4);
        Assert.Equal(100, load.Containing.Count);

        var bursts = Bursts(load, () => load.ThrowAll(Target(new Vector3(0f, 0f, 12f))));
        // Indices run from 99 down to 0 with a pause after each multiple of three. So 99 leaves
        // alone, then 98 to 96 together, and so on to 2 to 0: 1 + 33 * 3 = 100.
        Assert.Equal([1, .. Enumerable.Repeat(3, 33)], bursts);
    }

    /// <summary>
    /// Zero and a negative count both mean no pauses, so all eight pieces are gone by the first
    /// reading and form a single burst.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-40)]
    public void A_pause_count_below_one_throws_the_whole_load_at_once(int sendExtraEvery)
    {
        var player = Player();
        var load = Load().With("_sendExtraEvery", sendExtraEvery);
        player.Balance("crystal_blue").Add(4);
        player.Balance("crystal_red").Add(4);

        var bursts = Bursts(load, () => load.ThrowAll(Target(new Vector3(0f, 0f, 12f))));
        Assert.Equal([8], bursts);
    }

    [Fact]
    public void Overlapping_throws_share_the_pieces_and_each_piece_leaves_once()
    {
        var player = Player();
        var load = Load();
        player.Balance("crystal_blue").Add(4);
        player.Balance("crystal_red").Add(4);
        var left = 0;
        // Walks a copy, because the throws take cells out of Containing. The counter goes up once
        // per departure, so a piece sent by both throws would push it past 8.
        foreach (var cell in load.Containing.ToArray())
            cell.OnUnavailable += _ => left++;
        var target = Target(new Vector3(0f, 0f, 12f));

        load.ThrowAllWithException(target);
        Frames(1);
        load.ThrowAllWithException(target);
        Frames(120);
        Assert.Equal((8, 0), (left, load.Containing.Count));
    }

    [Fact]
    public void Trimming_to_the_balance_throws_only_this_resources_pieces_among_the_top_ones()
    {
        var player = Player();
        var load = Load();
        player.Balance("crystal_blue").Add(2);
        player.Balance("crystal_red").Add(2);
        player.Balance("crystal_blue").Add(2);
        var target = Target(new Vector3(0f, 0f, 12f));

        // Four blue pieces match the blue balance of four, so there is no surplus and nothing
        // leaves.
        load.CheckAndThrow(player.Balance("crystal_blue"), target);
        Assert.Equal(6, load.Containing.Count);
        player.Balance("crystal_blue").Remove(3);
        // The balance is now 1, a surplus of three. The result fits a look at the top three pieces
        // only: two blues go, the red is left, and no deeper blue makes up for it, so two blues
        // remain against a balance of one.
        load.CheckAndThrow(player.Balance("crystal_blue"), target);
        Assert.Equal(["Blue_Crystal", "Blue_Crystal", "Red_Crystal", "Red_Crystal"], load.Pieces());
    }
}
