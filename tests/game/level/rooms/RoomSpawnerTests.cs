/*
 * Runs single spawn points against a fake level and the stored mark that tells whether their thing
 * was used up. Load builds a level with one point and starts it, and calling it again with the
 * same id acts as a reload, since Preferences outlast the level object. Destroying a spawned
 * Pebble stands for using it up, while destroying the level stands for a teardown.
 * DeleteOnLevelUpdated, placed by the constructor, clears the marks when a test calls DeleteAll.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Level.Rooms;

/// <summary>Spawn points keeping their things coming, and remembering for the level what was used up.</summary>
public sealed class RoomSpawnerTests : GameTest
{
    private sealed class Pebble : RoomSpawnable { }

    /// <summary>
    /// The middle part is the id that Load gives its point; a stored 1 means used up, and 0 is the
    /// fallback when nothing is stored.
    /// </summary>
    private const string WallKey = "Level-0_Wall_0";

    public RoomSpawnerTests()
    {
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<DeleteOnLevelUpdated>();
        Component.Instantiate(services);
    }

    /// <summary>A level holding one started spawn point of the kind, keyed "Wall".</summary>
    private (SceneObject Level, RoomSpawner Spawner) Load(
        RoomSpawnerType type,
        int limit = 5,
        bool respawn = false,
        float delay = 0f
    )
    {
        // Each call makes a separate level, and Pebbles searches below one level, so things left
        // in an earlier one don't disturb the counts.
        var level = new SceneObject("Level");
        var point = new SceneObject("Point");
        point.Transform.SetParent(level.Transform);
        point.Transform.Position = new Vector3(3f, 0f, 4f);
        point.AddComponent<UniqueID>().uniqueId = "Wall";
        var pebble = SceneObject.CreateDetached("Pebble").AddComponent<Pebble>();
        // Both parts of _rate are 1, which gives the tests a steady pace of about one second
        // between spawns.
        var spawner = point
            .AddComponent<RoomSpawner>()
            .With("_spawnable", pebble)
            .With("_spawnerType", type)
            .With("_startingDelay", delay)
            .With("_limit", limit)
            .With("_shouldRespawn", respawn)
            .With("_rate", new Vector2(1f, 1f));
        // With a delay of 0 the first thing is there when this returns, so callers can look for it
        // without stepping a frame.
        spawner.SimpleSpawn();
        return (level, spawner);
    }

    private static Pebble[] Pebbles(SceneObject level) => level.GetComponentsInChildren<Pebble>();

    [Fact]
    public void A_respawning_point_keeps_at_most_its_limit_and_replaces_one_that_goes_after_its_delay()
    {
        var (level, _) = Load(RoomSpawnerType.Enemy, limit: 2, respawn: true);
        var first = Assert.Single(Pebbles(level));
        Assert.Equal(new Vector3(3f, 0f, 4f), first.Transform.Position);

        // 70 frames cover one interval of a second and bring the second thing; the 180 after them
        // would allow three more, but the limit of 2 holds.
        Frames(70);
        Assert.Equal(2, Pebbles(level).Length);
        Frames(180);
        Assert.Equal(2, Pebbles(level).Length);

        Component.Destroy(first.SceneObject);
        // The replacement is missing 40 frames after the loss and present after 80, so the
        // one-second delay lies between the two checks.
        Frames(40);
        Assert.Single(Pebbles(level));
        Frames(40);
        Assert.Equal(2, Pebbles(level).Length);
    }

    [Fact]
    public void A_point_that_does_not_respawn_makes_one_thing_after_its_starting_delay()
    {
        var (level, _) = Load(RoomSpawnerType.Enemy, limit: 5, delay: 0.5f);
        Assert.Empty(Pebbles(level));
        // The delay of 0.5 s is 30 frames, so 40 are enough for the first thing.
        Frames(40);
        Assert.Single(Pebbles(level));
        // More than three further intervals pass with room left under the limit of 5, so it is the
        // respawn flag that keeps the count at one.
        Frames(200);
        Assert.Single(Pebbles(level));
    }

    [Fact]
    public void A_used_up_wall_stays_gone_for_the_level_but_a_torn_down_level_places_it_again()
    {
        var (level, _) = Load(RoomSpawnerType.CrystalWallType01);
        Assert.Single(Pebbles(level));

        // Tearing the level down uses nothing up.
        Component.Destroy(level);
        Frames(1);
        Assert.Equal(0, Preferences.GetInt(WallKey, 0));
        (level, _) = Load(RoomSpawnerType.CrystalWallType01);
        var wall = Assert.Single(Pebbles(level));

        // Here the wall goes while its level stands, which stores the 1; in the teardown above it
        // went along with the level and the mark stayed 0.
        Component.Destroy(wall.SceneObject);
        Frames(1);
        Assert.Equal(1, Preferences.GetInt(WallKey, 0));
        Component.Destroy(level);
        Frames(1);
        Assert.Empty(Pebbles(Load(RoomSpawnerType.CrystalWallType01).Level));
        // An enemy point spawns at every start whatever its flag says.
        Assert.Single(Pebbles(Load(RoomSpawnerType.Enemy).Level));

        // Clearing the marks stands for moving on to another level, after which the same wall may
        // be placed again.
        MonoServices.Get<DeleteOnLevelUpdated>()!.DeleteAll();
        Assert.Single(Pebbles(Load(RoomSpawnerType.CrystalWallType01).Level));
    }

    [Theory]
    [InlineData(RoomSpawnerType.CrystalWallType02, 1, 4)]
    [InlineData(RoomSpawnerType.CrystalWallType02, 0, 1)]
    [InlineData(RoomSpawnerType.Chest, 1, 1)]
    [InlineData(RoomSpawnerType.Enemy, 1, 1)]
    public void A_sized_point_spreads_four_unless_its_kind_places_one(RoomSpawnerType type, int size, int count)
    {
        var (level, spawner) = Load(type);
        Component.Destroy(Pebbles(level)[0].SceneObject);
        Frames(1);
        // Removing the pebble that Load made can leave a used-up mark for this point, so it is
        // cleared before Spawn is called by hand.
        MonoServices.Get<DeleteOnLevelUpdated>()!.DeleteAll();

        spawner.Spawn(size, spawner.Spawnable);

        Assert.Equal(count, spawner.Spawners.Length);
        var at = Pebbles(level).Select(p => p.Transform.Position).ToArray();
        // The order matters to the comparison: z steps back first, then x moves on. Take(1) leaves
        // just the point's own position, for kinds or sizes that don't spread.
        Vector3[] square = [new(3f, 0f, 4f), new(3f, 0f, 3f), new(4f, 0f, 4f), new(4f, 0f, 3f)];
        Assert.Equal(square.Take(count), at);
    }

    [Fact]
    public void The_level_counter_starts_at_one_and_only_its_looping_index_keeps_growing()
    {
        var counter = new SaveableIncrementalNumber();
        Assert.Equal((1, 0), (counter.Current, counter.LoopingIndex));
        // One step up and one down bring Current back to 1, but LoopingIndex stays at 1 because
        // Decrement doesn't undo it.
        counter.Increment();
        counter.Decrement();
        Assert.Equal("""{"Current":1,"LoopingIndex":1}""", Preferences.GetString("CurrentLevelNumber"));
        // New counters load the stored text, so they start from (1, 1) and not from the initial
        // (1, 0).
        Assert.Equal((1, 1), (new SaveableIncrementalNumber().Current, new SaveableIncrementalNumber().LoopingIndex));
    }
}
