using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>The defence sample as it opens: the first stage's room defended, its tutorial at the start.</summary>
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
        Assert.Equal(20, game.Scene.FindAll<Knight>().Count);
        Assert.True(game.Shows("Defend the castle gate!"));
        Assert.False(game.Shows("Smash the gold rocks"));
        Assert.All(
            game.Scene.FindAll<TowerConstruction>(true),
            site => Assert.False(site.SceneObject.ActiveInHierarchy)
        );
        Assert.All(game.Scene.FindAll<Harvest>(true), stone => Assert.False(stone.SceneObject.ActiveInHierarchy));
    }
}
