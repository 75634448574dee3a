/*
 * Drives lands from registration to purchase through a LandLot that the constructor builds afresh
 * for each test. A test adds lands and standing objects and sets their links with With, then calls
 * Wake and steps a frame before reading pads or counts. After that it acts either through play, by
 * parking a truck on a pad, or directly through ForceUnlock. Results are read from the lands, the
 * tile counts, Preferences and the pads' own active flags.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Level.Lands;

/// <summary>Lands bought on their own pay pads, their unlock chains, when their pads show, and the filler around them.</summary>
public sealed class LandTests : GameTest
{
    /// <summary>
    /// An empty type of the test's own, so that searching the well's children for it counts what
    /// the test's spawner made.
    /// </summary>
    private sealed class Pebble : RoomSpawnable { }

    private readonly LandLot _lot;

    public LandTests() => _lot = new LandLot();

    private static RoomSpawnable PebbleTemplate()
    {
        var template = SceneObject.CreateDetached("Pebble");
        return template.AddComponent<Pebble>();
    }

    /// <summary>
    /// A land without a zone counts as not shown, so false covers both a missing pad and a hidden
    /// one. ActiveSelf reads the pad's own flag and ignores inactive parents.
    /// </summary>
    private static bool ZoneShown(Land land) => land.Created.Zone is { } zone && zone.SceneObject.ActiveSelf;

    [Fact]
    public void A_land_bought_on_its_pad_is_built_shows_what_stands_on_it_and_starts_its_spawn_point()
    {
        _lot.Gold.Add(100);
        var home = _lot.Add("Home", 0f, 0f, ConstructionType.Completed);
        var meadow = _lot.Add("Meadow", 14f, 0f);
        // The well stands 2 along x and 3 along z from the meadow's centre at (14, 0), so it
        // belongs to the unbuilt meadow and not to home.
        var well = _lot.Stand("Well", new Vector3(16f, 0.5f, 3f));
        well.AddComponent<UniqueID>().uniqueId = "Well";
        well.AddComponent<RoomSpawner>().With("_spawnable", PebbleTemplate()).With("_startingDelay", 0f);
        var unlocked = 0;
        Action count = () => unlocked++;
        // The event is static and outlives the test, so the same delegate is kept in a variable
        // and removed in the finally block.
        LandState.OnUnlocked += count;
        try
        {
            _lot.Wake();
            Frames(1);

            Assert.True(home.IsConstructed());
            Assert.False(meadow.IsBuilt());
            Assert.True(ZoneShown(meadow));
            Assert.False(well.ActiveInHierarchy);
            // Current counts the lands still to be built, not the built ones: here the meadow
            // alone, 1 of 2, and 0 once it has been bought.
            Assert.Equal((2, 1), (_lot.Tiles.Maximum, _lot.Tiles.Current));
            // Each land has three open sides: right of the meadow, left of home, and both ends of each.
            Assert.Equal(6, _lot.Fillers);

            // The truck is put straight onto the pad, and 90 frames give it time to pay. The
            // balance then drops from 100 to 80, a price of 20.
            var truck = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"));
            truck.Transform.Position = meadow.Created.Zone!.Transform.Position;
            Frames(90);

            Assert.True(
                meadow.IsConstructed(),
                $"gold {_lot.Gold.Balance} truck {truck.Transform.Position} zone {meadow.Created.Zone?.Transform.Position} {meadow.Created.Zone?.SceneObject.ActiveInHierarchy}"
            );
            Assert.Equal(80, _lot.Gold.Balance);
            Assert.Equal(1, unlocked);
            Assert.True(well.ActiveInHierarchy);
            // The well has been moved under the meadow's Built child, so its visibility now
            // follows that object.
            Assert.Same(meadow.Transform.Find("Built"), well.Transform.Parent);
            Assert.Single(well.GetComponentsInChildren<Pebble>());
            Assert.Equal(0, _lot.Tiles.Current);
        }
        finally
        {
            LandState.OnUnlocked -= count;
        }
    }

    [Fact]
    public void A_pad_shows_beside_a_built_land_once_the_lands_it_waits_for_are_built_and_never_when_another_unlocks_it()
    {
        var home = _lot.Add("Home", 0f, 0f);
        var lone = _lot.Add("Lone", 0f, 28f);
        var waiting = _lot.Add("Waiting", 14f, 0f);
        var listed = _lot.Add("Listed", -14f, 0f);
        var chained = _lot.Add("Chained", 0f, -14f);
        // The null entry stands for an empty slot in the list. It must not keep the pad waiting,
        // since the pad has to show once the lone land is built.
        waiting.With("_landsToWaitFor", new Land?[] { lone, null });
        chained.With("_landsToUnlock", new Land?[] { listed });
        _lot.Wake();
        Frames(1);
        // With no land built there is nothing for a pad to stand beside, so even home has none and
        // has to be forced.
        Assert.Equal(
            [false, false, false, false, false],
            new[] { home, lone, waiting, listed, chained }.Select(ZoneShown)
        );

        home.ForceUnlock();
        Frames(1);
        // The lone land touches no built land; the waiting one waits for it; the listed one is unlocked by another.
        Assert.Equal([false, false, false, true], new[] { lone, waiting, listed, chained }.Select(ZoneShown));

        // The wait is over once the land waited for is built, wherever it stands.
        lone.ForceUnlock();
        Frames(1);
        // The waiting land at x 14 already touches home, so the lone land was the last thing
        // holding its pad back.
        Assert.True(ZoneShown(waiting));

        // Building the chained land also builds the one in its _landsToUnlock, without a pad or a
        // payment, and stores that land's repaired mark as 1.
        chained.ForceUnlock();
        Frames(1);
        Assert.True(listed.IsConstructed());
        Assert.Equal(1, Preferences.GetInt("Listed_Repaired", 0));
    }

    [Fact]
    public void Forcing_a_built_land_changes_nothing_and_a_land_that_goes_leaves_the_registry()
    {
        var home = _lot.Add("Home", 0f, 0f, ConstructionType.Completed);
        _lot.Wake();
        Frames(1);
        // The record is read after waking, so the later comparison isolates what ForceUnlock
        // itself writes for a land that is already built.
        var record = Preferences.GetString("Home_Construction", "none");

        home.ForceUnlock();
        Assert.Equal(record, Preferences.GetString("Home_Construction", "none"));

        // The frame after Destroy lets the teardown finish; the registry is checked after that.
        Component.Destroy(_lot.Level);
        Frames(1);
        Assert.Empty(_lot.Tiles.Lands);
    }

    [Fact]
    public void The_level_up_darkness_hides_every_pad_and_the_renderers_of_what_stands_on_lands()
    {
        var home = _lot.Add("Home", 0f, 0f, ConstructionType.Completed);
        var meadow = _lot.Add("Meadow", 14f, 0f);
        var lamp = _lot.Stand("Lamp", new Vector3(1f, 0.5f, 1f)).GetComponent<MeshRenderer>()!;
        var weapon = _lot.LevelUp;
        _lot.Wake();
        Frames(1);
        Assert.True(ZoneShown(meadow));

        // The routine is started directly on the weapon, so no level has to be gained to bring the
        // darkness on.
        weapon.StartRoutine(weapon.Co_Sequence());
        Frames(1);
        Assert.False(ZoneShown(meadow));
        Assert.False(lamp.Enabled);
        // Switching the lamp on by hand shows that the darkness is applied again on later frames:
        // one frame on, the renderer is off once more.
        lamp.Enabled = true;
        Frames(1);
        Assert.False(lamp.Enabled);

        // 420 frames are seven seconds at 60 a second, enough for the sequence to end and give
        // back both the pad and the lamp.
        Frames(60 * 7);
        Assert.False(weapon.Blackened);
        Assert.True(ZoneShown(meadow));
        Assert.True(lamp.Enabled);
        Assert.True(home.IsConstructed());
    }
}
