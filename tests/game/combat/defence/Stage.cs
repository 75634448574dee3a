namespace Velmora.Game.Tests.Combat;

/// <summary>
/// A small defended room as a level places it: the game's windows and wave display, a straight path of 30 m
/// with the health guards at its end, the path marker and the goblin of the waves.
/// </summary>
internal static class Stage
{
    public const string Id = "Room_01";

    public static string Key => Id + "_WaveHandlerData";

    /// <summary>The goblin as authored.</summary>
    public static MeleeEnemy Goblin => ContentLibrary.Current.Load<MeleeEnemy>("characters/enemies/goblin");

    /// <summary>The level's services and windows, and a player on foot that windows can freeze.</summary>
    public static Truck Services()
    {
        var services = new SceneObject("Services");
        services.AddComponent<DeleteOnLevelUpdated>();
        services.AddComponent<MilestoneTimestamp>();
        var spawned = services.AddComponent<SpawnedPlayer>();
        Component.Instantiate(Load("ui/drive"));
        Component.Instantiate(Load("ui/waves/hud"));
        var player = Component.Instantiate(Load("vehicles/truck"));
        player.Transform.Position = new Vector3(60f, 0f, 0f);
        var truck = player.GetComponent<Truck>()!;
        var walking = new Walking();
        truck.UseStateMachine(new StateMachine([walking, new EntityIdleState(null)], walking));
        spawned.Player = truck;
        return truck;
    }

    /// <summary>A wave of one group on the room's path.</summary>
    public static Wave Attack(Spline path, int enemies, float pause = 0f) =>
        new()
        {
            EntitiesWithDelay =
            [
                new EntityWithDelay
                {
                    Splines = [path],
                    Entities = [.. Enumerable.Repeat<RoomSpawnable>(Goblin, enemies)],
                    DelayAfter1WaveEnemy = pause,
                },
            ],
        };

    /// <summary>Places the room; <paramref name="author"/> sets its authored values, with the path given.</summary>
    public static DefendedRoom Room(Action<Room, Spline> author, float health = 3f)
    {
        var place = new SceneObject(Id);
        place.AddComponent<UniqueID>().uniqueId = Id;
        var room = place.AddComponent<Room>();
        var path = new SceneObject("Path").AddComponent<Spline>();
        path.Transform.SetParent(place.Transform);
        path.Points = [Vector3.Zero, new Vector3(0f, 0f, 30f)];
        var marker = Component.Instantiate(Load("props/defence/path_marker"), place.Transform);
        var guards = Component.Instantiate(Load("props/defence/health_display"), place.Transform);
        guards.Transform.Position = new Vector3(0f, 0f, 33f);
        room.With("_spline", new Spline?[] { path })
            .With("_direction", marker.GetComponent<EnemyPathDirection>())
            .With("_peepSpawner", guards.GetComponent<PeepHpSpawner>())
            .With("_initialDelay", 2f)
            .With("_delayBetweenWaves", 1f)
            .With("_healthSettings", new HealthSettings { Starting = health, Maximum = health });
        author(room, path);
        // The host takes over on the room's first frame, once every authored value is in.
        return place.AddComponent<DefendedRoom>();
    }

    /// <summary>The live enemies of the waves.</summary>
    public static MeleeEnemy[] Enemies(Scene scene) => [.. scene.FindAll<MeleeEnemy>().Where(e => !e.Destroyed)];

    /// <summary>What the text at the end of <paramref name="path"/> reads.</summary>
    public static string Text(Scene scene, string path) =>
        scene.FindAll<Text>(true).First(text => text.SceneObject.Path.EndsWith(path, StringComparison.Ordinal)).Value;

    private static SceneObject Load(string path) => ContentLibrary.Current.Load<SceneObject>(path);

    /// <summary>The player's walking state; windows switch away from it.</summary>
    public sealed class Walking : State;
}
