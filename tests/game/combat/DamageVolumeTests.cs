/*
 * Checks which targets the hit boxes list, hurt and rank as closest, and how often the sensor
 * around the player reports. HitBox builds a collider with a crystal and an enemy box for the
 * player's team, and Target places probes that record what happens to them. Physics only notices a
 * placed target when the scene ticks, so frames must run between placing and checking.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat;

/// <summary>The boxes ahead of a fighter and the sensor around the player.</summary>
public sealed class DamageVolumeTests : GameTest
{
    [Fact]
    public void Each_box_lists_only_its_own_team_and_one_that_refuses_is_listed_once_it_may_be_hurt()
    {
        var (_, hits) = HitBox(new HitColliderSettings { Radius = new Vector3(4f, 2f, 4f), Distance = 0f });
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0.5f, 0f, 0f));
        var enemy = Target("Enemy", DamageableTeam.Enemy, new Vector3(-0.5f, 0f, 0f));
        enemy.Refuses = true;
        Target("Hero", DamageableTeam.Player, Vector3.Zero);
        Frames(2);

        Assert.Equal([crystal], hits.CrystalCollider!.Damageables);
        Assert.Empty(hits.EnemyCollider!.Damageables);
        // The enemy has not moved, so being listed now shows that a refused target is tried again
        // while it stays inside the box.
        enemy.Refuses = false;
        Frames(2);
        Assert.Equal([enemy], hits.EnemyCollider.Damageables);
        Assert.True(hits.Available(melee: true) && hits.Available(melee: false));
    }

    [Fact]
    public void A_swing_over_three_pieces_of_one_crystal_shows_on_all_three_and_hurts_it_once()
    {
        var (_, hits) = HitBox(new HitColliderSettings { Radius = new Vector3(6f, 2f, 6f) });
        // Stands 20 units away, outside the 6-unit box, so a hit on it can only arrive through its
        // pieces.
        var whole = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 0f, 20f));
        var pieces = Enumerable
            .Range(0, 3)
            .Select(i => Target("Piece", DamageableTeam.Crystal, new Vector3(i - 1f, 0f, 0f)))
            .ToArray();
        foreach (var piece in pieces)
            piece.Whole = whole;
        Frames(2);

        hits.DamageAll(true);

        // One hit on the whole and three animations, one for each piece struck.
        Assert.Equal((1, 3), (whole.Hits, pieces.Sum(p => p.Animated)));
        whole.Refuses = true;
        hits.DamageAll(true);
        // No frame has run since the refusal: DamageAll itself drops the pieces whose whole can no
        // longer be hurt.
        Assert.Empty(hits.CrystalCollider!.Damageables);
    }

    [Fact]
    public void The_closest_of_two_equally_far_is_the_first_listed_and_a_zero_enemy_size_takes_the_crystal_size()
    {
        var size = new Vector3(6f, 2f, 6f);
        var (host, hits) = HitBox(new HitColliderSettings { Radius = size, EnemyRadius = Vector3.Zero });
        var first = Target("First", DamageableTeam.Enemy, new Vector3(2f, 0f, 0f));
        Frames(2);
        // Placed two frames later at the same distance of 2 on the other side, so listing order
        // alone decides the tie.
        Target("Second", DamageableTeam.Enemy, new Vector3(-2f, 0f, 0f));
        Frames(2);

        Assert.Same(first, hits.GetClosestEnemy(host.Transform));
        Assert.Equal(size, hits.EnemyCollider!.GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void A_sensor_with_nobody_around_reports_empty_every_second_and_one_nearby_is_reported_present()
    {
        var zone = new SceneObject("Zone").AddComponent<WalkedInZone>();
        var (entered, exited) = (0, 0);
        zone.OnEntered += () => entered++;
        zone.OnExited += () => exited++;

        // Three seconds and six frames: the margin lets the third report arrive while the fourth
        // is still far off.
        Frames(60 * 3 + 6);
        Assert.Equal((0, 3), (entered, exited));

        Target("Enemy", DamageableTeam.Enemy, new Vector3(5f, 0f, 0f));
        // One second holds a single report, so the count is 1.
        Frames(60);
        Assert.Equal(1, entered);
    }

    private (SceneObject Host, HitCollider Hits) HitBox(HitColliderSettings settings)
    {
        var host = new SceneObject("Host");
        var template = new SceneObject("HitBox");
        var hits = template.AddComponent<HitCollider>();
        foreach (var name in new[] { "crystalCollider", "enemyCollider" })
        {
            var box = new SceneObject(name);
            box.Transform.SetParent(template.Transform);
            var collider = box.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            // The boxes must be in place before Initialize, which applies the sizes from the
            // settings to them.
            hits.With("_" + name, box.AddComponent<SpecificCollider>());
        }
        hits.Initialize(host.Transform, settings, 5f, 0f, 0f, DamageableTeam.Player);
        return (host, hits);
    }

    private static ProbeTarget Target(string name, DamageableTeam team, Vector3 at)
    {
        var thing = new SceneObject(name) { Transform = { Position = at } };
        thing.AddComponent<SphereCollider>().Radius = 0.4f;
        // Kinematic, so gravity and contacts leave the target where the test put it.
        thing.AddComponent<Rigidbody>().IsKinematic = true;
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
