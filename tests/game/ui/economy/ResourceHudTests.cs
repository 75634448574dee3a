/*
 * Checks the resource display through one ResourceHud, which each test builds for itself: a list
 * of pooled entries, the fixed slots for gold and the crystals, a provider that looks in both, and
 * a capacity bar. A test changes a balance, runs frames where the display needs them, and then
 * reads the text, the active flags or the event listeners. Pooled entries react to a balance
 * change at once, while fixed slots appear and disappear only after a frame has run. That
 * difference decides where Frames has to be called.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Velmora.Game.Tests.UI.Economy;

public sealed class ResourceHudTests : GameTest
{
    [Fact]
    public void A_held_resource_without_a_fixed_slot_gets_a_pooled_entry_that_goes_back_at_zero()
    {
        var hud = new ResourceHud();
        Assert.Empty(hud.Entries());
        Assert.Null(hud.Provider.Get(hud.Stone));

        // The gain from zero creates the entry within the call, so no frame is needed before the
        // list is read.
        hud[hud.Stone].Add(5);
        var entry = Assert.Single(hud.Entries());
        Assert.Same(hud.Stone, entry.Type);
        Assert.Equal("5 <sprite=\"Text_Icons\" name=\"stone\">", ResourceHud.Shown(entry));
        Assert.Same(entry, hud.Provider.Get(hud.Stone));

        // At zero the entry leaves the list, is switched off and loses its parent, but the object
        // itself is kept. That is why the later gain can be checked with Same against the very
        // same entry.
        hud[hud.Stone].Remove(5);
        Assert.Empty(hud.Entries());
        Assert.False(entry.SceneObject.ActiveSelf);
        Assert.Null(entry.Transform.Parent);
        Assert.Null(hud.Provider.Get(hud.Stone));
        // The text is matched as written, capitals and spelling included, so rewording the message
        // in the provider breaks this assertion.
        Assert.Contains("Such UI_Resource Doesn't Exist In Dictionary. Returning Null. Should Fix.", Discarded);

        // Taken again, the pooled entry follows its new balance.
        hud[hud.Stone].Add(3);
        Assert.Same(entry, Assert.Single(hud.Entries()));
        Assert.Equal("3 <sprite=\"Text_Icons\" name=\"stone\">", ResourceHud.Shown(entry));
    }

    [Fact]
    public void A_balance_emptied_while_the_list_is_off_loses_its_entry_when_the_list_comes_back()
    {
        var hud = new ResourceHud();
        hud[hud.Stone].Add(4);
        // A disabled list misses the drop to zero, so the stale entry is still there afterwards.
        // Enabling the list has to compare its entries with the current balances, not just start
        // listening again.
        hud.List.Enabled = false;
        hud[hud.Stone].Remove(4);
        Assert.Single(hud.Entries());

        hud.List.Enabled = true;

        Assert.Empty(hud.Entries());
    }

    [Fact]
    public void Types_with_fixed_slots_never_get_an_entry_and_the_provider_prefers_the_fixed_slot()
    {
        var hud = new ResourceHud();
        hud[hud.Gold].Add(7);
        hud[hud.Blue].Add(7);
        Assert.Empty(hud.Entries());
        Assert.Null(hud.List.Get(hud.Gold));

        // Without its exclusions the list would file gold too; the fixed slot still answers for it.
        hud.List.With("_discludes", null);
        // The list is read only after one more gain, because it files a type in answer to a
        // balance change. Gold then has both an entry and a fixed slot, which makes the provider's
        // choice between them visible.
        hud[hud.Gold].Add(1);
        var entry = Assert.Single(hud.Entries());
        Assert.Same(entry, hud.List.Get(hud.Gold));
        Assert.Same(hud.Slot("Gold"), hud.Provider.Get(hud.Gold));
    }

    [Fact]
    public void The_first_fixed_slot_always_shows_and_the_others_only_while_held()
    {
        var hud = new ResourceHud();
        hud[hud.Green].Add(7);
        // Slot visibility is settled during a frame. Without this call the flags would be read
        // before the gain of 7 green had taken effect.
        Frames(1);
        Assert.Equal(
            [true, false, true, false],
            new[] { "Gold", "Blue", "Green", "Red" }.Select(n => hud.Slot(n).SceneObject.ActiveSelf)
        );
        Assert.Equal("0 <sprite=\"Text_Icons\" name=\"coin\">", ResourceHud.Shown(hud.Slot("Gold")));
        Assert.Equal("7 <sprite=\"Text_Icons\" name=\"crystal_green\">", ResourceHud.Shown(hud.Slot("Green")));

        // A hidden slot follows nothing; shown again it reads the balance as it is now.
        hud[hud.Blue].Add(4);
        // Green goes from 7 to 0 and blue from 0 to 4 before a single frame, so one frame must
        // both hide a slot and show another.
        hud[hud.Green].Remove(7);
        Frames(1);
        Assert.True(hud.Slot("Blue").SceneObject.ActiveSelf);
        Assert.False(hud.Slot("Green").SceneObject.ActiveSelf);
        Assert.Equal("4 <sprite=\"Text_Icons\" name=\"crystal_blue\">", ResourceHud.Shown(hud.Slot("Blue")));
    }

    [Fact]
    public void Gains_in_quick_succession_play_one_pulse_that_is_not_restarted()
    {
        var hud = new ResourceHud();
        var gold = hud.Slot("Gold");
        var pulse = gold.GetComponent<Animations>()!;

        hud[hud.Gold].Add(1);
        Assert.True(pulse.Playing);
        // A pulse takes 15 frames, since one started at frame 10 would end at frame 25. The two
        // waits add up to 19 frames, which is past the end of the first pulse and before the end
        // of a restarted one.
        Frames(10);
        hud[hud.Gold].Add(1);
        Frames(9);

        // The pulse lasts 0.25 s from the first gain; restarted by the second it would run until frame 25.
        Assert.False(pulse.Playing);
        Assert.Equal(Vector3.One, gold.Transform.LocalScale);
        // A loss starts the pulse as well, once the earlier one has finished.
        hud[hud.Gold].Remove(1);
        Assert.True(pulse.Playing);
    }

    /// <summary>
    /// The count is blue plus stone: 20 + 10 = 30, and 30/50 fills 0.6 of the bar. With 40 + 15 =
    /// 55 the text goes past the maximum while the fill stops at 1. A maximum of zero must give a
    /// fill of 0 rather than a division result, yet it still takes the full colour.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 10, "30/50", 0.6f, false)]
    [InlineData(50, 40, 15, "55/50", 1f, true)]
    [InlineData(0, 0, 0, "0/0", 0f, true)]
    public void The_capacity_bar_shows_the_crystals_against_the_shared_maximum(
        int maximum,
        int blue,
        int stone,
        string text,
        float fill,
        bool full
    )
    {
        var hud = new ResourceHud(maximum);
        // Gold takes no room. If it were counted, this amount would push all three cases far over
        // their maximum.
        hud[hud.Gold].Add(1000);
        hud[hud.Blue].Add(blue);
        hud[hud.Stone].Add(stone);
        Frames(1);

        var bar = hud.Root.Transform.FindPath("Capacity")!;
        var image = bar.FindPath("Fill")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(text, bar.FindPath("Count")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(fill, image.FillAmount, 5);
        // The authored gradient is yellow at 0.6; the full colour is red.
        Assert.Equal(Color.Parse(full ? "#e8453c" : "#ffd23a"), image.Color);
    }

    [Fact]
    public void An_entry_destroyed_with_its_level_is_no_longer_called_by_the_balance()
    {
        // The display hangs under the level, while the balances are still used after the level is
        // gone. A subscription left behind would therefore keep calling destroyed objects.
        var level = new SceneObject("Level");
        var hud = new ResourceHud(parent: level.Transform);
        var stone = hud[hud.Stone];
        stone.Add(5);
        var entry = Assert.Single(hud.Entries());
        var gold = hud.Slot("Gold");
        Assert.Contains(entry, Listeners(stone));

        level.Destroy();
        Frames(1);
        // Both balances change after the destruction, so a handler that was still attached would
        // run here.
        stone.Add(3);
        hud[hud.Gold].Add(3);
        Frames(1);

        Assert.False(entry.Exists());
        Assert.DoesNotContain(entry, Listeners(stone));
        Assert.DoesNotContain(gold, Listeners(hud[hud.Gold]));
    }

    [Fact]
    public void Every_resource_icon_written_after_amounts_is_registered_for_rich_text()
    {
        var hud = new ResourceHud();
        foreach (var resource in hud.Resources.Current)
        {
            var type = resource.Get();
            // Takes the sprite name out of the rich text tag, for example coin from name="coin",
            // because inline icons are registered under that name.
            var name = Regex.Match(type.UpgradeIconText, "name=\"([^\"]+)\"").Groups[1].Value;
            Assert.True(TextSprites.TryGet(name, out var sprite), $"{type.Name}: no inline icon '{name}'");
            Assert.Same(type.Sprite, sprite);
        }

        // Registration lasts as long as the display: once its root is destroyed, the name can no
        // longer be found.
        hud.Root.Destroy();
        Frames(1);
        Assert.False(TextSprites.TryGet("coin", out _));
    }

    /// <summary>The objects that a balance's change events would call.</summary>
    private static object[] Listeners(IResource resource) =>
        [
            .. new[] { "OnUpdated", "OnAdded", "OnRemoved" }
                .Select(e =>
                    (Delegate?)
                        resource
                            .GetType()
                            .GetField(e, BindingFlags.Instance | BindingFlags.NonPublic)!
                            .GetValue(resource)
                )
                .SelectMany(d => d?.GetInvocationList() ?? [])
                .Select(d => d.Target!),
        ];
}
