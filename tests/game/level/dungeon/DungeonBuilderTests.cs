/*
 * Exercises how a floor is cleared, chosen, started and entered. The constructor puts the services
 * on one detached object, fills private fields through With, and then instantiates it. PlacedRoom
 * supplies rooms, which tests add to the builder's Instantiated list in place of a laid out floor.
 * The state tests call End or Continue themselves and then read the recorded analytics, the
 * spawned player or the machine's current state.
 */
using System.Numerics;
using Velmora.Game.Tests.Level;

namespace Velmora.Game.Tests.Level.Dungeon;

/// <summary>The dungeon builder, which clears and covers but lays out nothing, and the states that put a player into a floor.</summary>
public sealed class DungeonBuilderTests : GameTest
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly DungeonBuilder _builder;
    private readonly Levels _levels;
    private readonly Image _cover;

    public DungeonBuilderTests()
    {
        Devices.Analytics = _analytics;
        var services = SceneObject.CreateDetached("Services");
        services.AddComponent<Levels>().With("_levels", new[] { "first", "second" });
        services.AddComponent<GameAnalyticsEvents>();
        services.AddComponent<SpawnedPlayer>();
        services.AddComponent<DefaultCamera>();
        services.AddComponent<DungeonBuilder>();
        var live = Component.Instantiate(services);
        _builder = live.GetComponent<DungeonBuilder>()!;
        _levels = live.GetComponent<Levels>()!;
        var fader = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("ui/fader"));
        _cover = fader.GetComponentInChildren<Image>()!;
        // The cover starts clear, so an alpha of 1 later has to come from the build.
        _cover.Color = _cover.Color with { A = 0f };
    }

    /// <summary>
    /// The recorder is held by the static Devices, so it is swapped for a discarding journal before
    /// the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        Devices.UseLocal(AnalyticsJournal.Discarding());
        base.Dispose();
    }

    /// <summary>A room with a player spawn point at <paramref name="spawn"/>.</summary>
    private static Room PlacedRoom(Vector3 spawn)
    {
        var template = SceneObject.CreateDetached("Room");
        template.AddComponent<Room>();
        var point = SceneObject.CreateDetached("Spawn");
        point.Transform.SetParent(template.Transform);
        // Set after parenting, so the value is relative to the room.
        point.Transform.LocalPosition = spawn;
        point.AddComponent<RoomSpawner>().With("_spawnerType", RoomSpawnerType.Player);
        return Component.Instantiate(template).GetComponent<Room>()!;
    }

    [Fact]
    public void A_build_destroys_the_floor_and_covers_the_screen_and_never_finishes()
    {
        var rooms = new[] { PlacedRoom(Vector3.Zero), PlacedRoom(Vector3.One) };
        _builder.Instantiated.AddRange(rooms);
        var completed = false;

        _builder.Build(() => completed = true);
        Frames(1);

        Assert.Empty(_builder.Instantiated);
        Assert.All(rooms, room => Assert.False(room.Exists()));
        Assert.Equal(1f, _cover.Color.A);
        // Sixty more frames, one second, show that the callback stays uncalled and the cover stays
        // opaque rather than fading late.
        Frames(60);
        Assert.False(completed);
        Assert.Equal(1f, _cover.Color.A);
        Assert.Null(_builder.GetNextFloorGate());
    }

    /// <summary>
    /// The counts 2 and 5 are listed in RoomsThatWillBeHarvest, while 3 and 0 are not; the result
    /// is the very array the floor holds, not a copy.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void A_floor_uses_its_harvest_rooms_on_the_listed_counts(int count, bool harvest)
    {
        var normal = new[] { PlacedRoom(Vector3.Zero) };
        var harvests = new[] { PlacedRoom(Vector3.Zero) };
        var floor = new DungeonData
        {
            Rooms = normal,
            HarvestRooms = harvests,
            RoomsThatWillBeHarvest = [2, 5],
        };

        Assert.Same(harvest ? harvests : normal, floor.GetRoomsBasedOnHarvest(count));
    }

    /// <summary>
    /// The tutorial's event comes before the level's. The level name is the index plus one in two
    /// digits, so index 1 gives Level_02, and the recorder writes a progression event as status,
    /// colon, name.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Tutorial:Started", "Start:Level_01" })]
    [InlineData(1, new[] { "Start:Level_02" })]
    public void Leaving_the_building_state_starts_the_level_and_on_the_first_one_the_tutorial(
        int index,
        string[] events
    )
    {
        _levels.Index = index;
        var state = new DungeonBuilderState(_builder, null);

        state.End();

        Assert.Equal(events, _analytics.Events);
    }

    [Fact]
    public void The_spawn_step_replaces_the_player_in_the_first_room_and_moves_on_to_the_build_phase_or_stays_without_rooms()
    {
        var template = ContentLibrary.Current.Load<Truck>("vehicles/truck");
        var spawned = MonoServices.Get<SpawnedPlayer>()!;
        var old = Component.Instantiate(template);
        spawned.Player = old;
        _builder.Instantiated.Add(PlacedRoom(new Vector3(3f, 0f, 4f)));
        var state = new DungeonRefreshState(_builder, template);
        IState[] states = [new NothingState(), state, new BuildState()];
        var machine = new StateMachine(states, states[0]);
        machine.Set(typeof(DungeonRefreshState));

        // Continue does the work of the step; the frame after it lets the destruction of the old
        // truck finish before it is checked.
        state.Continue();
        Frames(1);

        Assert.False(old.Exists());
        var player = spawned.Player!;
        Assert.Equal(new Vector3(3f, 0f, 4f), player.Transform.Position);
        Assert.Same(player.Transform, MonoServices.Get<DefaultCamera>()!.Followable);
        Assert.IsType<BuildState>(machine.Current);

        // With no room left there is no spawn point: the current player is still destroyed, none
        // replaces it, and the machine does not reach BuildState.
        _builder.Clear();
        machine.Set(typeof(DungeonRefreshState));
        state.Continue();
        Frames(1);
        Assert.False(player.Exists());
        Assert.False(spawned.Player.Exists());
        Assert.IsType<DungeonRefreshState>(machine.Current);
    }
}
