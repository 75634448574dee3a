/*
 * Moves between the floors of the dungeon sample and checks what each newly built floor holds. One
 * test travels as a player would, by stairs, waygate and exit gate; the others call Next and
 * Previous on the Levels service. A floor change builds a new level and hero, so the helpers look
 * them up afresh, and a test must wait for the new floor's name before touching anything on it.
 * The chest goal is read from one service object across floors.
 */
using System.Numerics;
using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>The dungeon sample's host: the floor it builds once stairs have moved the level list, and what it sets up on it.</summary>
public sealed class DungeonSampleTests
{
    /// <summary>
    /// The old level can still be found while it is being destroyed, so it is filtered out. Single
    /// then throws unless exactly one live level remains, also when called from a wait condition.
    /// </summary>
    private static Velmora.Level Floor(TestGame game) =>
        game.Scene.FindAll<Velmora.Level>().Single(level => !level.SceneObject.IsBeingDestroyed);

    private static WalkingPlayer Hero(TestGame game) =>
        game.Scene.FindAll<WalkingPlayer>().Single(hero => !hero.SceneObject.IsBeingDestroyed);

    [Fact]
    public void The_stairs_lead_down_to_the_crypt_whose_waygates_cross_the_chasm_and_whose_exit_leads_back_up()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        Assert.Equal("Dungeon_Floor_01", Floor(game).SceneObject.Name);
        var stairs = game.Scene.FindFirst<GoToNextFloorGate>()!;

        // Standing on the stairs is enough to go down; the waygate and the exit below need a tap
        // on their button as well.
        Hero(game).Transform.Position = stairs.Transform.Position + new Vector3(0f, 0.1f, 0f);
        game.RunUntil("the crypt built", () => Floor(game).SceneObject.Name == "Dungeon_Floor_02", seconds: 10f);
        game.Seconds(1f);

        var hero = Hero(game);
        Assert.Same(hero.GetComponent<Truck>(), MonoServices.Get<SpawnedPlayer>()!.Player);
        var gates = game.Scene.FindAll<Waygate>().ToArray();
        // The two gates must lead to each other. The crossing below starts from gates[0] and
        // expects to end beyond Z 16, so that gate has to be the one on the near side.
        Assert.Equal((gates[1], gates[0]), (gates[0].To, gates[1].To));
        hero.Transform.Position = gates[0].Transform.Position + new Vector3(0f, 0.1f, -2f);
        // Half a second of play lets the gate notice the hero and bring out its button before the
        // tap.
        game.Seconds(0.5f);
        game.Tap("TRAVEL");
        Assert.True(hero.Transform.Position.Z > 16f, "the hero is across the chasm");

        hero.Transform.Position =
            game.Scene.FindFirst<ExitDungeonGate>()!.Transform.Position + new Vector3(-1.2f, 0.1f, 0f);
        game.Seconds(0.5f);
        game.Tap("EXIT");
        game.RunUntil("the hall built again", () => Floor(game).SceneObject.Name == "Dungeon_Floor_01", seconds: 10f);
        Assert.Equal(0, MonoServices.Get<Levels>()!.Index);
    }

    [Fact]
    public void The_deep_crypt_is_the_crypt_in_the_ember_theme()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        // Each floor change releases unused content, so the mesh is told by its path.
        const string ember = "samples/dungeon/models/ember_tile";

        MonoServices.Get<Levels>()!.Next();
        game.RunUntil("the crypt built", () => Floor(game).SceneObject.Name == "Dungeon_Floor_02", seconds: 5f);
        // The same check on the plain crypt comes first, so that finding the ember mesh on the
        // next floor shows a change of theme.
        Assert.DoesNotContain(ember, Tiles(game));
        MonoServices.Get<Levels>()!.Next();
        game.RunUntil("the deep crypt built", () => Floor(game).SceneObject.Name == "Dungeon_Floor_03", seconds: 5f);

        Assert.All(Tiles(game), mesh => Assert.Equal(ember, mesh));
    }

    /// <summary>
    /// A tile without a mesh gives null, which fails the comparison with the ember path instead of
    /// being passed over.
    /// </summary>
    private static IEnumerable<string?> Tiles(TestGame game) =>
        Floor(game)
            .GetComponentsInChildren<ChangeableMeshTheme>()
            .Select(t => t.GetComponent<MeshFilter>()!.Mesh?.Name);

    [Fact]
    public void Every_chest_broken_open_counts_towards_the_chest_goal_whose_second_step_brings_the_princess()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        var goal = MonoServices.Get<ReachedGoal>()!;
        // The Figure child is what gets hidden, while the Princess component above it can still be
        // found.
        var princess = game.Scene.FindFirst<Princess>()!.Transform.Find("Figure")!.SceneObject;
        Assert.False(princess.ActiveSelf);
        Assert.False(game.Shows("0/2"));

        BreakChest(game, "Chest1");
        game.RunUntil("the bar counting the chest", () => game.Shows("1/2"), seconds: 2f);
        // Index is the goal's step and Current the count within it: one chest of the two that the
        // first step asks for.
        Assert.Equal((0, 1), (goal.Index, goal.Current));

        MonoServices.Get<Levels>()!.Next();
        game.RunUntil("the crypt built", () => Floor(game).SceneObject.Name == "Dungeon_Floor_02", seconds: 5f);
        game.Seconds(1f);
        // The chest from the hall still counts after the floor change, so this second one makes
        // 2/2 and moves the goal to step 1, whose own count starts at 0/2.
        BreakChest(game, "Chest2");
        game.RunUntil("the goal's second step", () => goal.Index == 1, seconds: 2f);
        Assert.True(game.Shows("0/2"));

        MonoServices.Get<Levels>()!.Previous();
        game.RunUntil("the hall built again", () => Floor(game).SceneObject.Name == "Dungeon_Floor_01", seconds: 5f);
        // The hall has been built anew, so the princess is looked up again; the object held from
        // the start belonged to the earlier floor.
        Assert.True(game.Scene.FindFirst<Princess>()!.Transform.Find("Figure")!.SceneObject.ActiveSelf);
    }

    /// <summary>Stands the hero by the chest until its sword has broken it open.</summary>
    private static void BreakChest(TestGame game, string name)
    {
        var chest = game.Scene.FindAll<Harvest>().Single(h => h.SceneObject.Name == name);
        Hero(game).Transform.Position = chest.Transform.Position + new Vector3(0f, 0.1f, -1.6f);
        // Broken open means that the index has run past the last group: with three groups, 0 to 2
        // are still standing stages and 3 is done. A chest whose body is null counts as not yet
        // broken.
        game.RunUntil(
            name + " broken open",
            () => chest.Harvestable is { } body && body.Index >= body.Groups.Length,
            seconds: 10f
        );
    }
}
