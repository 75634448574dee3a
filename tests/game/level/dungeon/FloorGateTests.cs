/*
 * Plays the stairs and exits in a running sample, mostly by moving the hero onto a spot and
 * letting time pass. TestGame.Start loads the first floor, and OnCrypt goes on to the second.
 * Taking the stairs raises the index held by Levels and leaving by the exit lowers it, so the
 * tests read that index to tell that a trip has finished. Hero and Live look objects up again on
 * each call, because a reference kept across a change of floors may be to a destroyed one.
 */
using System.Numerics;
using Velmora.Samples;

namespace Velmora.Game.Tests.Level.Dungeon;

/// <summary>The stairs between floors, their paid and plain buttons, and the exit back up, on the dungeon sample's floors.</summary>
public sealed class FloorGateTests
{
    /// <summary>
    /// Skips a hero already marked for destruction, which can still be in the scene while floors
    /// change; Single then throws unless exactly one is left.
    /// </summary>
    private static WalkingPlayer Hero(TestGame game) =>
        game.Scene.FindAll<WalkingPlayer>().Single(hero => !hero.SceneObject.IsBeingDestroyed);

    private static T Live<T>(TestGame game)
        where T : Component => game.Scene.FindAll<T>().First(thing => !thing.SceneObject.IsBeingDestroyed);

    /// <summary>
    /// Time has to pass after each step: one second for the first floor to settle, two after Next
    /// for the second to be built. The index is 1 on return.
    /// </summary>
    private static TestGame OnCrypt()
    {
        var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        MonoServices.Get<Levels>()!.Next();
        game.Seconds(2f);
        return game;
    }

    [Fact]
    public void Walking_onto_the_stairs_plays_the_walk_down_from_its_start_and_moves_the_list_one_floor_on()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        var hero = Hero(game);
        var stairs = Live<GoToNextFloorGate>(game);
        var harvested = MonoServices.Get<HarvestedCrystals>()!;
        harvested.Harvested = 3;
        harvested.HarvestedCount = 2;
        var circles = stairs.Transform.FindPath("Progress/Sign/Canvas/Board/Circles")!.SceneObject;
        var onSteps = stairs.Transform.Position + new Vector3(0f, 0.1f, 0f);

        hero.Transform.Position = onSteps;
        game.Frames(2);
        Assert.IsType<EntityIdleState>(hero.GetComponent<Truck>()!.StateMachine.Current);
        Assert.True(circles.ActiveInHierarchy);
        Assert.True(stairs.GetComponent<Animator>()!.GetBool("start"));
        game.Seconds(3f);
        Assert.Same(stairs.Transform.Find("Doors"), MonoServices.Get<DefaultCamera>()!.Followable);

        // Off the steps and on again: the walk down starts over.
        hero.Transform.Position = onSteps + new Vector3(0f, 0f, -6f);
        game.Frames(2);
        hero.Transform.Position = onSteps;
        game.Frames(2);
        // Five seconds after the second entry the index is still 0, though more than eight have
        // passed since the first; half a second later it is 1. The walk therefore lasts between
        // five and about five and a half seconds, counted from the latest entry.
        game.Seconds(5f);
        Assert.Equal((0, 3), (MonoServices.Get<Levels>()!.Index, harvested.Harvested));
        game.Seconds(0.5f);
        Assert.Equal((1, 0, 0), (MonoServices.Get<Levels>()!.Index, harvested.Harvested, harvested.HarvestedCount));
    }

    [Fact]
    public void Stairs_opened_for_good_are_saved_under_their_floor_and_read_back_by_the_next_stairs_there()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        var stairs = Live<GoToNextFloorGate>(game);
        Assert.False(stairs.Unlocked);

        stairs.Unlock();

        // The number in the key is the level index, 0 here, which is why a fresh copy on the same
        // floor reads the flag back.
        Assert.Equal("""{"Unlocked":true}""", Preferences.GetString("Stairs_0", ""));
        Assert.IsType<EntityIdleState>(Hero(game).GetComponent<Truck>()!.StateMachine.Current);
        var again = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("props/dungeon/stairs"));
        Assert.True(again.GetComponent<GoToNextFloorGate>()!.Unlocked);
    }

    [Fact]
    public void Without_a_player_the_walk_down_still_moves_the_list_and_leaves_the_camera_on_the_doors()
    {
        using var game = TestGame.Start("samples/dungeon");
        game.Seconds(1f);
        var stairs = Live<GoToNextFloorGate>(game);
        // Without the sample's host, the floor stays when the list moves on.
        Component.Destroy(Live<DungeonStage>(game));
        Component.Destroy(Hero(game).SceneObject);
        game.Frames(1);

        // Called directly, as no hero is left to step on the stairs; eight seconds are more than
        // the walk takes.
        stairs.BeginTransition(true);
        game.Seconds(8f);

        Assert.Equal(1, MonoServices.Get<Levels>()!.Index);
        Assert.Same(stairs.Transform.Find("Doors"), MonoServices.Get<DefaultCamera>()!.Followable);
    }

    [Fact]
    public void The_exit_button_shows_only_on_its_steps_and_walks_the_player_back_up()
    {
        using var game = OnCrypt();
        var hero = Hero(game);
        var exit = Live<ExitDungeonGate>(game);
        var onSteps = exit.Transform.Position + new Vector3(-1.2f, 0.1f, 0f);
        Assert.False(game.Shows("EXIT"));

        hero.Transform.Position = onSteps;
        game.Frames(2);
        Assert.True(game.Shows("EXIT"));
        // Five units to the side is outside the exit's zone, and the button goes within two
        // frames.
        hero.Transform.Position = onSteps + new Vector3(-5f, 0f, 0f);
        game.Frames(2);
        Assert.False(game.Shows("EXIT"));
        hero.Transform.Position = onSteps;
        game.Frames(2);
        game.Tap("EXIT");
        game.Seconds(6f);

        Assert.Equal(0, MonoServices.Get<Levels>()!.Index);
    }

    [Fact]
    public void An_exit_left_to_its_transition_button_does_nothing()
    {
        using var game = OnCrypt();
        var template = SceneObject.CreateDetached("Exit");
        var zone = SceneObject.CreateDetached("Zone");
        zone.Transform.SetParent(template.Transform);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        var button = SceneObject.CreateDetached("Button");
        button.Transform.SetParent(template.Transform);
        template
            .AddComponent<ExitDungeonGate>()
            .With("_detection", zone.AddComponent<PlayerDetection>())
            .With("_button", button.AddComponent<UI_Button>())
            .With("_nextFloorGate", Live<GoToNextFloorGate>(game));
        var exit = Component.Instantiate(template);
        exit.Transform.Position = new Vector3(0f, 0f, 6f);

        // The zone is 2 units deep around z = 6, so the hero is inside at z = 6 and outside at z =
        // 0; stepping in and out leaves the button shown.
        Hero(game).Transform.Position = new Vector3(0f, 0.1f, 6f);
        game.Frames(2);
        Hero(game).Transform.Position = new Vector3(0f, 0.1f, 0f);
        game.Frames(2);
        // The press is raised on the button itself, and six seconds, enough for the sample's own
        // exit to finish its trip, leave the index at 1.
        exit.GetComponentInChildren<UI_Button>()!.InvokePressed();
        game.Seconds(6f);

        Assert.True(exit.Transform.Find("Button")!.SceneObject.ActiveSelf);
        Assert.Equal(1, MonoServices.Get<Levels>()!.Index);
    }

    [Fact]
    public void The_caged_stairs_open_for_their_full_price_only_and_stay_open_for_the_next_visit()
    {
        using var game = OnCrypt();
        var caged = game.Scene.FindAll<GoToNextFloorGate>().Single(g => g.SceneObject.Name == "Stairs");
        var seal = caged.GetComponentInChildren<UI_WorldButtonNextFloorUnlock>()!;
        var price = seal.Transform.FindPath("Sign/Canvas/Button/Amount")!.GetComponent<Text>()!;
        var gold = MonoServices
            .Get<PlayerResources>()!
            .Resources.Get(ContentLibrary.Current.Load<ResourceType>("resources/gold"))!;
        // This leaves 19 gold, one short of the price of 20, so the price turns red and the first
        // tap on OPEN takes nothing.
        gold.Remove(26);
        Hero(game).Transform.Position = seal.Transform.Position + new Vector3(0f, 0.1f, 0f);
        game.Frames(2);
        Assert.Equal(("20", Color.Red), (price.Value, price.Color));

        game.Tap("OPEN");
        Assert.Equal((19, false), (gold.Balance, caged.Unlocked));
        // One more makes exactly 20, which is enough: the next tap spends it down to 0.
        gold.Add(1);
        game.Frames(1);
        Assert.Equal(Color.White, price.Color);
        game.Tap("OPEN");

        Assert.Equal((0, true), (gold.Balance, caged.Unlocked));
        Assert.False(seal.Exists());
        Assert.IsType<EntityIdleState>(Hero(game).GetComponent<Truck>()!.StateMachine.Current);
        // A fresh copy on this floor drops its Seal child because the opened state was saved.
        var again = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>("props/dungeon/sealed_stairs"));
        game.Frames(2);
        Assert.Null(again.Transform.Find("Seal"));
        // Opening also starts the walk down, so the index goes from 1 to 2 without another step.
        game.RunUntil("the deep crypt built", () => MonoServices.Get<Levels>()!.Index == 2, seconds: 8f);
    }
}
