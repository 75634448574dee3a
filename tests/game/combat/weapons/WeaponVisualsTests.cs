/*
 * Checks that a sword's trail, blade and the hero's arm follow what the attack or the sensor is
 * doing. The tests build their objects with helpers inherited from Armoury, then step the scene
 * with RunUntil until a condition holds, so later asserts rely on the time those steps let pass.
 * One test drives an attack by hand, one puts targets around a zone, and one arms a hero and
 * samples his animator throughout a swing.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>The blade drawn when something is near, and the trail of a swing.</summary>
public sealed class WeaponVisualsTests : Armoury
{
    [Fact]
    public void Every_trail_lights_from_the_start_of_any_swing_to_its_release()
    {
        var sword = Component.Instantiate(Content.Load<SceneObject>("weapons/looks/sword_steel"));
        var trail = sword.GetComponentInChildren<TrailRenderer>()!;
        Assert.False(trail.Enabled);

        var attack = Record("sword_steel");
        var hero = Hero();
        // The attack gets the hero's animator and transform but not the sword, so the trail must
        // light from a swing it was not handed to.
        attack.Initialize(null, null, hero.GetComponent<Animator>(), hero.Transform, DamageableTeam.Player, null, null);
        attack.Begin(null);
        Assert.True(trail.Enabled);
        RunUntil("the release", () => !trail.Enabled);
        // Release comes before the end of the attack, so the trail is dark while Attacking still
        // holds.
        Assert.True(attack.Attacking);
        attack.Uninitialize();
    }

    [Fact]
    public void The_blade_is_drawn_when_the_sensor_finds_something_and_put_away_after_it_found_several()
    {
        var zone = new SceneObject("Zone").AddComponent<WalkedInZone>();
        var model = Component.Instantiate(Content.Load<SceneObject>("weapons/looks/sword_steel"));
        var blade = model.GetComponent<LightsaberScaleAnimation>()!;
        blade.Initialize(zone);
        // An empty zone alone could end this wait at once; the clock condition keeps it going past
        // 1.1 s.
        RunUntil("a scan", () => zone.Damageables.Count == 0 && Scene.Time.Now > 1.1);
        var bladeTransform = model.Transform.FindPath("Grip/Blade")!;
        Assert.Equal(
            (true, Vector3.Zero, false),
            (blade.Sheeted, bladeTransform.LocalScale, model.Transform.FindPath("Grip/Guard")!.SceneObject.ActiveSelf)
        );

        var targets = new[]
        {
            Target("A", DamageableTeam.Crystal, new Vector3(2f, 0f, 0f)),
            Target("B", DamageableTeam.Enemy, new Vector3(-2f, 0f, 0f)),
        };
        // Sheeted flips before the blade has grown to full scale, hence two waits.
        RunUntil("the blade drawn", () => !blade.Sheeted);
        RunUntil("the blade out", () => bladeTransform.LocalScale == Vector3.One);
        foreach (var target in targets)
            target.SceneObject.Destroy();
        RunUntil("the blade put away", () => blade.Sheeted);
        Assert.False(model.Transform.FindPath("Grip/Guard")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hero_swings_through_the_clip_states_in_the_time_its_clips_give()
    {
        var weapons = Catalogue(Record("sword_steel"), Record("bow_oak"));

        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        using var system = Arm(hero, weapons);
        system.Begin();
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        var arm = Part(hero, "Rig/ArmR");
        RunUntil("the crystal in reach", () => system.Available(true));

        var states = new List<string>();
        var start = Scene.Time.Now;
        system.ManuallyAttack(true);
        var lowest = arm.LocalEulerAngles.X;
        // Steps of 1/240 s keep the timing error well inside the 0.02 s tolerance, which is nearly
        // five steps.
        RunUntil(
            "the swing and its recovery",
            () =>
            {
                var state = animator.GetCurrentStateName(1);
                // Recording a state just when it changes turns the samples into a sequence of
                // transitions. The count above one stops the wait from ending in the first Ready.
                if (states.Count == 0 || states[^1] != state)
                    states.Add(state);
                return !system.CurrentMelee!.Attacking && state == "Ready" && states.Count > 1;
            },
            delta: 1f / 240f
        );

        Assert.Equal(["Ready", "sword_1", "sword_1_recovery", "Ready"], states);
        // 0.15 of the 1.4 s swing clip and the 0.9 s recovery.
        Assert.Equal(0.345, Scene.Time.Now - start, 0.02);
        Assert.Equal(1, crystal.Hits);
        Assert.NotEqual(lowest, arm.LocalEulerAngles.X);
    }
}
