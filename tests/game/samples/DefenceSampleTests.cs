/*
 * Checks the defence sample at two moments: the first stage just after it opens, and the second
 * stage after its gate has fallen and RETRY was tapped. The opening test uses a fresh start and
 * inspects the room, its health, the waiting enemies and what is still hidden. The retry test
 * writes a save first to begin on the second stage, then moves the hero away and lets the wave
 * win. Both read the stage from DefendedRoom.Rooms, which must hold exactly one room.
 */
using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>The defence sample as it opens, and as it begins again after a lost stage.</summary>
public sealed class DefenceSampleTests
{
    [Fact]
    public void The_first_stage_opens_defended_with_its_first_goblins_waiting_and_the_tutorial_at_the_gate()
    {
        using var game = TestGame.Start("samples/defence");
        game.Seconds(1f);

        var room = DefendedRoom.Rooms.Single();
        Assert.Equal("Defence_01", room.SceneObject.Name);
        Assert.NotNull(room.WaveHandler);
        Assert.Equal(20f, room.Health!.Current);
        Assert.Same(
            game.Scene.FindFirst<WalkingPlayer>()!.GetComponent<Truck>(),
            MonoServices.Get<SpawnedPlayer>()!.Player
        );
        // The first wave's goblins wait at the head of the path; the guards stand for the health.
        Assert.Equal(2, game.Scene.FindAll<MeleeEnemy>().Count(enemy => !enemy.Destroyed));
        // Twenty knights match the room's health of 20 checked above, one guard for each point.
        Assert.Equal(20, game.Scene.FindAll<Knight>().Count);
        Assert.True(game.Shows("Defend the castle gate!"));
        Assert.False(game.Shows("Smash the gold rocks"));
        // The true argument brings inactive sites into the search; without it the hidden ones this
        // check is about would be missed.
        Assert.All(
            game.Scene.FindAll<TowerConstruction>(true),
            site => Assert.False(site.SceneObject.ActiveInHierarchy)
        );
        Assert.All(game.Scene.FindAll<Harvest>(true), stone => Assert.False(stone.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void A_fallen_gate_offers_a_retry_that_builds_the_stage_again()
    {
        // The save has to be on disk before the game starts. Its Levels value is JSON stored as
        // text inside JSON, and the index counts from zero, so 1 opens Defence_02.
        var save = Path.Combine(Path.GetTempPath(), "velmora-retry-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(save);
        File.WriteAllText(
            Path.Combine(save, "preferences.json"),
            """{"ints":{},"floats":{},"strings":{"Levels":"{\"Index\":1}"}}"""
        );
        using var game = TestGame.Start("samples/defence", save);
        game.Seconds(1f);
        Assert.Equal("Defence_02", DefendedRoom.Rooms.Single().SceneObject.Name);
        // Out of bow's reach of the path, the hero leaves the gate undefended.
        game.Scene.FindFirst<WalkingPlayer>()!.Transform.Position = new System.Numerics.Vector3(14f, 0.1f, -12f);

        // The 120 seconds are an upper limit; the wait ends once the defeat text shows.
        game.RunUntil("the gate fallen", () => game.Shows("The gate has fallen!"), seconds: 120f);
        game.Tap("RETRY");
        game.Seconds(1f);

        Assert.False(game.Shows("The gate has fallen!"));
        var room = DefendedRoom.Rooms.Single();
        // The name shows that the retry stays on the lost stage instead of going back to
        // Defence_01, and the 6 that its health is full again.
        Assert.Equal(("Defence_02", 6f), (room.SceneObject.Name, room.Health!.Current));
        var hero = game.Scene.FindAll<WalkingPlayer>().Single(h => !h.SceneObject.IsBeingDestroyed);
        Assert.Same(hero.GetComponent<Truck>(), MonoServices.Get<SpawnedPlayer>()!.Player);
        Assert.IsType<MovableByJoystickState>(hero.GetComponent<Truck>()!.StateMachine!.Current);
    }
}
