/*
 * Runs three kinds of projectile in a live scene and counts the hits they land on ProbeTarget
 * objects. Each test places its targets, launches from a known point and then advances the scene
 * through Frames, whose step is a sixtieth of a second, so frame counts translate directly into
 * seconds. Because steps are added up in floating point, the timing checks look a little before
 * and a little after the expected moment instead of exactly on it.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat;

/// <summary>The bow's arrow, the enemies' shot and the bomb.</summary>
public sealed class ProjectileTests : GameTest
{
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void An_arrow_hurts_its_target_on_arrival_unless_it_refuses_or_is_gone(bool refuses, bool gone, int hits)
    {
        var target = Target("Enemy", DamageableTeam.Enemy, new Vector3(0f, 0f, 10f));
        target.Refuses = refuses;
        var arrow = new SceneObject("Arrow").AddComponent<Bullet>();
        arrow.Launch(new Vector3(0f, 1f, 0f), target, 7f);
        // The target goes after the launch, so the arrow loses it in flight; it must still clean
        // itself up, as the last assertion demands in all three cases.
        if (gone)
            target.SceneObject.Destroy();

        Frames(60);

        Assert.Equal(hits, target.Hits);
        Assert.False(arrow.Exists());
    }

    [Fact]
    public void A_shot_hurts_only_the_first_of_two_it_touches_goes_home_once_and_gives_up_after_four_and_a_half_seconds()
    {
        var template = new SceneObject("Shot");
        var sphere = template.AddComponent<SphereCollider>();
        sphere.Radius = 0.3f;
        sphere.IsTrigger = true;
        template.AddComponent<Rigidbody>().IsKinematic = true;
        template.AddComponent<Projectile>();
        // The template is switched off so that it takes no part itself; the shots that fly are
        // drawn from it through Get.
        template.SetActive(false);
        var shot = template.GetComponent<Projectile>()!.Get<Projectile>(true);
        var first = Target("First", DamageableTeam.Player, new Vector3(0f, 0f, 3f));
        // Set 0.2 apart with radii of 0.5, the two targets overlap, so the shot can touch both at
        // nearly the same time. The sum below leaves open which one is hit.
        var second = Target("Second", DamageableTeam.Player, new Vector3(0.2f, 0f, 3f));
        shot.Shot(Vector3.Zero, Vector3.UnitZ);

        Frames(60);

        Assert.Equal(1, first.Hits + second.Hits);
        Assert.False(shot.SceneObject.ActiveSelf);
        // One entry in the pool shows a single return; going home twice could hand the same shot
        // to two users.
        Assert.Equal(1, ObjectPools.Get(shot).Count);

        var missed = shot.Get<Projectile>(true);
        // Fired from behind the targets and away from them, so that time alone can end it.
        missed.Shot(new Vector3(0f, 0f, -50f), -Vector3.UnitZ);
        Frames(60 * 4);
        Assert.True(missed.SceneObject.ActiveSelf);
        // 240 frames are 4 s, still short of the 4.5 s limit; 40 more make about 4.67 s.
        Frames(40);
        Assert.False(missed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bomb_blinks_ever_faster_and_blasts_after_its_own_delay_hurting_its_foes_within_reach()
    {
        var blink = new Material();
        var plain = new Material();
        var body = new SceneObject("Body");
        var renderer = body.AddComponent<MeshRenderer>();
        var bomb = new SceneObject("Bomb")
            .AddComponent<Bomb>()
            .With("_renderer", renderer)
            .With("_visuals", body)
            .With("_blinkMaterial", blink)
            .With("_defaultMaterial", plain)
            .With("_blinkingReductionPerCircle", 0.5f)
            .With("_damageableSettings", new DamageableSettings { Team = DamageableTeam.Player });
        var near = Target("Near", DamageableTeam.Enemy, new Vector3(2f, 0f, 0f));
        var far = Target("Far", DamageableTeam.Enemy, new Vector3(9f, 0f, 0f));
        Frames(1);
        var looks = new List<Material?>();

        bomb.Explode(Vector3.Zero, 6f, 4f, 10f, null);
        Frames(15);
        // Samples fall at 0.25 s, 0.75 s and so on up to 5.25 s, clear of the changes at 2 s and 4
        // s. The loop ends at frame 345, or 5.75 s, just before the blast due at 6 s.
        for (var i = 0; i < 11; i++)
        {
            looks.Add(renderer.SharedMaterial);
            Frames(30);
        }

        // Blink 2 s, plain 2 s, then blink 1.5 s: sampled every half second from a quarter in.
        Assert.Equal([blink, blink, blink, blink, plain, plain, plain, plain, blink, blink, blink], looks);
        Assert.Equal(0, near.Hits);
        Frames(20);
        // Now at 365 frames, about 6.08 s. The targets at 2 and 9 units stand on either side of
        // the blast's reach.
        Assert.Equal((1, 0), (near.Hits, far.Hits));
        Assert.False(body.ActiveSelf);
        Frames(70);
        Assert.False(bomb.Exists());
    }

    private static ProbeTarget Target(string name, DamageableTeam team, Vector3 at)
    {
        var thing = new SceneObject(name) { Transform = { Position = at } };
        // The collider gives physics something to find; the probe beside it receives the hit and
        // counts it.
        thing.AddComponent<SphereCollider>().Radius = 0.5f;
        var probe = thing.AddComponent<ProbeTarget>();
        probe.Team = team;
        return probe;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(1f / 60f);
    }
}
