/*
 * Plays the armoury sample through simulated touches and reads the results from the running scene.
 * One test drags a held finger so that the hero walks to a named crystal target, then lifts it and
 * waits for the sword to do the rest. The other knocks the hero out with direct damage and taps
 * RETRY. Both check that the SpawnedPlayer service points at the hero standing in the scene.
 */
using System.Numerics;
using Velmora.Samples;

namespace Velmora.Game.Tests;

/// <summary>The armoury sample played by touches: the hero walks by the joystick and swings at a practice target, and a fallen hero starts again.</summary>
public sealed class ArmourySampleTests
{
    [Fact]
    public void The_hero_walks_to_a_crystal_target_by_the_joystick_and_its_sword_fells_it()
    {
        using var game = TestGame.Start("samples/armoury");
        game.Seconds(1f);
        var hero = game.Scene.FindFirst<WalkingPlayer>()!;
        Assert.Same(hero.GetComponent<Truck>(), MonoServices.Get<SpawnedPlayer>()!.Player);
        var target = game.Scene.FindAll<PracticeTarget>().Single(t => t.SceneObject.Name == "CrystalTarget1");
        var start = hero.Transform.Position;

        // Drag up and a little left: towards the target in front of the hero.
        var from = new Vector2(270f, 300f);
        game.Scene.Input.FeedMouseDown(from);
        game.Frames(2);
        for (var i = 1; i <= 20; i++)
        {
            // The drag grows by (-2, 5) a frame and ends at (-40, 100) from the press, the point
            // where the finger is lifted later.
            game.Scene.Input.FeedMouseMove(from + new Vector2(-2f * i, 5f * i));
            game.Frames(1);
        }
        // The hero's height is flattened to zero, so the 2.6 is measured along the ground as long
        // as the target stands at ground level.
        game.RunUntil(
            "the hero beside the target",
            () => Vector3.Distance(hero.Transform.Position with { Y = 0f }, target.Transform.Position) < 2.6f,
            seconds: 5f
        );
        game.Scene.Input.FeedMouseUp(from + new Vector2(-40f, 100f));
        Assert.True(hero.Transform.Position.Z > start.Z + 5f, "the hero walked forward");

        game.RunUntil("the target felled", () => !target.Exists(), seconds: 20f);
        // Either sign of experience will do, so a level gained that leaves the current amount at
        // zero still passes.
        Assert.True(hero.Experience.Current > 0f || hero.Experience.Level > 1, "the hits gave experience");
    }

    [Fact]
    public void A_fallen_hero_is_told_so_and_the_retry_puts_a_new_hero_at_the_start()
    {
        using var game = TestGame.Start("samples/armoury");
        game.Seconds(1f);
        var hero = game.Scene.FindFirst<WalkingPlayer>()!;
        var start = hero.Transform.Position;
        // Moves the hero about 4.2 away from the start, so the closing distance check can tell a
        // hero at the start from one left where the old one fell.
        hero.Transform.Position += new Vector3(3f, 0f, 3f);
        hero.Damageable!.Damage(hero.Transform, 1000f, new KnockbackSettings(0f, 0f));

        game.RunUntil("the defeat window", () => game.Shows("You were knocked out!"), seconds: 5f);
        game.Tap("RETRY");
        game.Seconds(1f);

        Assert.False(game.Shows("You were knocked out!"));
        var next = game.Scene.FindAll<WalkingPlayer>().Single(h => !h.SceneObject.IsBeingDestroyed);
        Assert.NotSame(hero, next);
        Assert.Same(next.GetComponent<Truck>(), MonoServices.Get<SpawnedPlayer>()!.Player);
        Assert.True(Vector3.Distance(next.Transform.Position, start) < 0.5f);
        Assert.IsType<MovableByJoystickState>(next.GetComponent<Truck>()!.StateMachine!.Current);
    }
}
