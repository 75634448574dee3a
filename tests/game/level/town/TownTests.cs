/*
 * Builds small detached templates by hand, instantiates them, and checks what the live copies do.
 * The town test goes through TownBuilder.Spawn and then asks the placed room and its Town
 * component for the player's position. The defence test calls Room.Check directly with a health
 * object of its own. The tile test depends on Instantiate alone, since its changes have to be in
 * place before any frame runs.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Level.Town;

/// <summary>The town room, where the player arrives in it, and the town's small pieces.</summary>
public sealed class TownTests : GameTest
{
    /// <summary>
    /// The position is local to the parent, so a point moves with the town when the town is placed.
    /// </summary>
    private static RoomSpawner Point(SceneObject parent, string name, Vector3 at, RoomSpawnerType type)
    {
        var point = SceneObject.CreateDetached(name);
        point.Transform.SetParent(parent.Transform);
        point.Transform.LocalPosition = at;
        return point.AddComponent<RoomSpawner>().With("_spawnerType", type);
    }

    [Fact]
    public void The_town_is_placed_at_the_origin_and_puts_the_player_at_the_arrival_point_it_came_by()
    {
        var template = SceneObject.CreateDetached("Town");
        // The template stands off the origin on purpose, so a town placed without resetting its
        // position would fail the check for zero.
        template.Transform.Position = new Vector3(5f, 0f, 5f);
        var room = template.AddComponent<Room>();
        // This is the one point of the Player kind, the kind GetPlayerSpawn has to pick; the other
        // two are Crystal so that they can't be mistaken for it.
        Point(template, "Spawn", new Vector3(1f, 0f, 2f), RoomSpawnerType.Player);
        var tutorial = Point(template, "FromTutorial", new Vector3(-4f, 0f, 0f), RoomSpawnerType.Crystal);
        var dungeon = Point(template, "FromDungeon", new Vector3(4f, 0f, 8f), RoomSpawnerType.Crystal);
        // The name is qualified because plain Town would mean the enclosing namespace here.
        var town = template
            .AddComponent<Velmora.Town>()
            .With("_tutorialSpawner", tutorial)
            .With("_dungeonSpawner", dungeon);
        var holder = new SceneObject("Rooms");
        // The builder is wired while detached, so its fields are set before Instantiate brings the
        // copy to life.
        var builder = SceneObject.CreateDetached("Builder");
        builder.AddComponent<TownBuilder>().With("_townPrefab", room).With("_roomHolder", holder.Transform);
        var service = Component.Instantiate(builder).GetComponent<TownBuilder>()!;
        Assert.Null(service.Town);

        service.Spawn();

        var placed = service.Town!;
        Assert.Same(holder.Transform, placed.Transform.Parent);
        Assert.Equal(Vector3.Zero, placed.Transform.Position);
        Assert.Equal(new Vector3(1f, 0f, 2f), placed.GetPlayerSpawn()!.Position);
        var truck = ContentLibrary.Current.Load<Truck>("vehicles/truck");
        // The arrival points must be those of the placed copy. The template's own tutorial point
        // stands at (1, 0, 5), that is (-4, 0, 0) plus (5, 0, 5), and would fail the next check.
        var live = placed.GetComponent<Velmora.Town>()!;
        // True selects the tutorial point and false the dungeon point.
        Assert.Equal(new Vector3(-4f, 0f, 0f), live.SpawnPlayer(truck, true).Transform.Position);
        Assert.Equal(new Vector3(4f, 0f, 8f), live.SpawnPlayer(truck, false).Transform.Position);
        Assert.Equal(new Vector3(1f, 0f, 2f), placed.SpawnPlayerAndRegen(truck).Transform.Position);
    }

    [Fact]
    public void A_defence_whose_health_is_gone_is_defeated_and_starts_again()
    {
        var template = SceneObject.CreateDetached("Room");
        template.AddComponent<Room>().With("_healthSettings", new HealthSettings { Starting = 30f, Maximum = 50f });
        var room = Component.Instantiate(template).GetComponent<Room>()!;
        // This starts at 10 while the room's settings start at 30, so the final 30 shows that the
        // room's value is used for the restart.
        var health = new EntityHealth(new HealthSettings { Starting = 10f, Maximum = 50f });
        var defeats = 0;
        Action count = () => defeats++;
        Room.OnDefeated += count;
        try
        {
            // The first check, with health at 10, must do nothing; the second, at 0, raises the
            // event once and refills the health.
            room.Check(health);
            health.Current = 0f;
            room.Check(health);
        }
        finally
        {
            Room.OnDefeated -= count;
        }
        Assert.Equal((1, 30f), (defeats, health.Current));
    }

    [Fact]
    public void A_tile_gets_its_mesh_below_the_holder_and_a_testing_area_is_closed_when_woken()
    {
        var mesh = ContentLibrary.Current.Load<Mesh>("models/lands/ground");
        var tile = new ChangeableTile().With("_mesh", mesh);
        var template = SceneObject.CreateDetached("Tile");
        var holder = SceneObject.CreateDetached("Holder");
        holder.Transform.SetParent(template.Transform);
        // The holder has a mesh filter of its own that has to stay empty; the mesh belongs on the
        // model below it.
        holder.AddComponent<MeshFilter>();
        var model = SceneObject.CreateDetached("Model");
        model.Transform.SetParent(holder.Transform);
        // The model is inactive, so the changer has to find it all the same, and the search
        // further down passes true to include inactive objects.
        model.SetActive(false);
        model.AddComponent<MeshFilter>();
        template.AddComponent<TileChanger>().With("_holder", holder.Transform).With("_tile", tile);
        var visuals = SceneObject.CreateDetached("Visuals");
        visuals.Transform.SetParent(template.Transform);
        var block = SceneObject.CreateDetached("Block");
        block.Transform.SetParent(template.Transform);
        // The block starts inactive and the visuals active, the reverse of what waking must leave,
        // so both flags have to change.
        block.SetActive(false);
        template.AddComponent<TestingArea>().With("_visuals", visuals).With("_block", block);

        var live = Component.Instantiate(template);

        var filters = live.GetComponentsInChildren<MeshFilter>(true);
        Assert.Equal([null, mesh], filters.Select(f => f.Mesh));
        Assert.Equal(
            (false, true),
            (
                live.Transform.Find("Visuals")!.SceneObject.ActiveSelf,
                live.Transform.Find("Block")!.SceneObject.ActiveSelf
            )
        );
    }
}
