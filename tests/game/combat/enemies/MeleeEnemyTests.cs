/*
 * Runs goblins along short splines and reads their state, position and blows at counted frames, 60
 * to the second. Goblin() makes and spawns each one with its report going to _gone; a test then
 * calls Initialize for the path and ring slot, and Begin to start the state machine, which has no
 * current state before that. Foe() supplies the target whose Hits and Attackers show the fight
 * from the other side.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The goblin of the waves: its ring slot, its march, its fight, its entrance and its death.</summary>
public sealed class MeleeEnemyTests : EnemyTest
{
    /// <summary>
    /// Gathers the goblins reported through the callback given to Spawn.
    /// </summary>
    private readonly List<RoomSpawnable> _gone = [];

    private static Spline Path(params Vector3[] points)
    {
        var spline = new SceneObject("Path").AddComponent<Spline>();
        spline.Points = points;
        return spline;
    }

    private MeleeEnemy Goblin(Action<MeleeEnemy>? author = null)
    {
        var template = ContentLibrary.Current.Load<MeleeEnemy>("characters/enemies/goblin");
        // Authored on a copy that has not woken yet, under an inactive parent: the template itself is shared.
        var parent = new SceneObject("Unwoken");
        parent.SetActive(false);
        var goblin = Component.Instantiate(template, parent.Transform);
        author?.Invoke(goblin);
        // The goblin wakes here, after author has set its fields and before Spawn is called.
        parent.SetActive(true);
        goblin.Spawn(Vector3.Zero, _gone.Add, false);
        return goblin;
    }

    private static ProbeTarget Foe(Vector3 at)
    {
        var thing = new SceneObject("Foe") { Transform = { Position = at } };
        thing.AddComponent<SphereCollider>().Radius = 0.5f;
        var probe = thing.AddComponent<ProbeTarget>();
        probe.Team = DamageableTeam.Player;
        return probe;
    }

    [Fact]
    public void A_goblin_walks_its_path_in_its_ring_slot_engages_a_foe_within_reach_and_strikes_at_0_75_s_then_every_0_3_s()
    {
        var goblin = Goblin();
        // Index 1 of 5 walks at x = -1, so the foe stands straight in its way.
        var foe = Foe(new Vector3(-1f, 0f, 12f));
        goblin.Initialize(null, 1, 5, Path(Vector3.Zero, new Vector3(0f, 0f, 20f)), 0f, false);
        goblin.Begin();

        // These two checks bracket the end of the idle time: still idle and immune at 2 s, walking
        // and open to hits by 2.5 s.
        Frames(60 * 2);
        Assert.IsType<EnemyIdleState>(goblin.StateMachine!.Current);
        Assert.False(goblin.Damageable!.CanDamage(DamageableTeam.Player, false));
        Frames(30);
        Assert.IsType<EnemyGoNearbyState>(goblin.StateMachine.Current);
        Assert.True(goblin.Damageable.CanDamage(DamageableTeam.Player, false));
        // The first slot of the inner ring lies on +x, so the goblin keeps one unit to the other side.
        Assert.Equal(-1f, goblin.Transform.Position.X, 3);

        FramesUntil(() => goblin.StateMachine.Current is EnemyTryAttackState);
        var stoppedAt = goblin.Transform.Position.Z;
        Assert.InRange(12f - stoppedAt, 0f, 1f + EnemyGoNearbyState.Reach);
        Assert.Same(foe, goblin.Target);
        Assert.Equal(1, foe.Attackers);
        Assert.True(goblin.Damageable.CanDamage(DamageableTeam.Player, false));
        Assert.False(goblin.Damageable.CanDamage(DamageableTeam.Enemy, false));

        // 0.75 s is 45 frames, so the first blow must fall between frame 44 and frame 46. The
        // checks at frames 64 and 82 each expect one more blow, 0.3 s being 18 frames.
        Frames(44);
        Assert.Equal(0, foe.Hits);
        Frames(2);
        Assert.Equal(1, foe.Hits);
        Frames(18);
        Assert.Equal(2, foe.Hits);
        Frames(18);
        Assert.Equal(3, foe.Hits);
        Assert.Equal(stoppedAt, goblin.Transform.Position.Z);

        // The foe gone, it leaves the fight, lets go of its place and walks on from where it stopped.
        foe.Refuses = true;
        Frames(20);
        Assert.IsType<EnemyGoNearbyState>(goblin.StateMachine.Current);
        Assert.Equal((0, null), (foe.Attackers, goblin.Target));
        Assert.True(goblin.Transform.Position.Z > stoppedAt);
    }

    /// <summary>
    /// Each row gives the index, the group's size, the ring's radius and the share of a full turn.
    /// Index 0 takes the centre, and 68 and 69 straddle the step from radius 4 to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 0f)]
    [InlineData(3, 5, 1f, 2f / 5f)]
    [InlineData(7, 10, 2f, 1f / 10f)]
    [InlineData(16, 20, 2f, 16f / 20f)]
    [InlineData(37, 40, 3f, 37f / 40f)]
    [InlineData(38, 70, 4f, 0f)]
    [InlineData(68, 70, 4f, 0f)]
    [InlineData(69, 110, 5f, 0f)]
    [InlineData(109, 110, 5f, 0f)]
    [InlineData(111, 120, 6f, 1f / 50f)]
    public void Before_it_is_begun_a_goblin_holds_its_ring_slot_which_does_not_turn_with_the_path(
        int index,
        int total,
        float radius,
        float turns
    )
    {
        var angle = 6.2831855f * turns;
        // For index 3 of 5 the angle is 2/5 of a turn, or 144 degrees, with cosine -0.809 and sine
        // 0.588, so the goblin is expected at x +0.809 and z -0.588 from the start.
        var expected = -radius * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        foreach (var heading in new[] { Vector3.UnitZ, Vector3.UnitX })
        {
            var start = new Vector3(5f, 0f, 5f);
            var goblin = Goblin();
            goblin.Initialize(null, index, total, Path(start, start + 10f * heading), 0f, false);
            Assert.Equal(start, goblin.Transform.Position);

            Frames(3);

            var offset = goblin.Transform.Position - start;
            Assert.Equal(expected.X, offset.X, 3);
            Assert.Equal(expected.Z, offset.Z, 3);
            Assert.Null(goblin.StateMachine!.Current);
        }
    }

    [Fact]
    public void A_goblin_making_an_entrance_falls_from_25_lands_at_0_after_about_0_55_s_and_then_begins()
    {
        var goblin = Goblin(t => t.With("_specialEntrance", true));
        goblin.Initialize(null, 0, 1, Path(new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 20f)), 0f, false);

        goblin.Begin();
        Frames(1);
        Assert.InRange(goblin.Transform.Position.Y, 20f, 25f);
        // The added 1 is the frame run before this wait, so the fall is timed from Begin.
        var frames = FramesUntil(() => goblin.Transform.Position.Y <= 0f) + 1;

        Assert.InRange(frames / 60f, 0.5f, 0.6f);
        Assert.Equal(new Vector3(2f, 0f, 0f), goblin.Transform.Position);
        // Landing and beginning fall on separate frames: the machine is still empty on the frame
        // the goblin touches down.
        Assert.Null(goblin.StateMachine!.Current);
        Frames(1);
        Assert.IsType<EnemyIdleState>(goblin.StateMachine.Current);
    }

    [Fact]
    public void A_goblin_prepared_ahead_can_be_begun_and_looked_for_before_it_is_put_together_or_destroyed_then()
    {
        var early = Goblin();
        var doomed = Goblin();
        var path = Path(Vector3.Zero, new Vector3(0f, 0f, 20f));
        early.Initialize(null, 0, 2, path, 0f, true);
        doomed.Initialize(null, 1, 2, path, 0f, true);
        var seeker = Foe(Vector3.Zero);
        // The goblins' path starts where the seeker stands, well within the 5 units, so distance
        // does not explain the empty answer below.
        var checker = new CompositeEntityInRangeChecker<IDamageableProvider>(
            new EntityInRangeCheckerSettings { Transform = seeker.Transform, Radius = 5f }
        );

        early.Begin();
        Assert.False(checker.Check(seeker, false));
        Component.Destroy(doomed.SceneObject);
        Frames(20);

        Assert.IsType<EnemyIdleState>(early.StateMachine!.Current);
        Assert.True(doomed.Destroyed);
        Assert.Equal([doomed], _gone);
    }

    [Fact]
    public void With_no_pause_between_blows_a_goblin_strikes_once_a_frame()
    {
        var goblin = Goblin(t => t.With("_afterAttackDelay", 0f));
        var foe = Foe(new Vector3(0f, 0f, 1.5f));
        goblin.Initialize(null, 0, 1, Path(Vector3.Zero, new Vector3(0f, 0f, 20f)), 0f, false);
        goblin.Begin();
        FramesUntil(() => goblin.StateMachine!.Current is EnemyTryAttackState);

        FramesUntil(() => foe.Hits == 1);
        // The wait ends on the frame of the first blow, so five more frames make six blows.
        Frames(5);

        Assert.Equal(6, foe.Hits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_goblin_beaten_drops_its_gold_and_one_that_walks_far_past_its_path_falls_without_any(bool beaten)
    {
        _ = new Economy.DropWorld();
        var hits = new List<float>();
        var deaths = 0;
        // The events are static and outlive the test, so both handlers come off in the finally
        // block even when a check fails.
        MeleeEnemy.OnDamaged += Record;
        EntityDeathState.OnDeath += Died;
        try
        {
            var goblin = Goblin();
            goblin.Initialize(null, 0, 1, Path(Vector3.Zero, new Vector3(0f, 0f, 3f)), 0f, false);
            goblin.Begin();
            // 2.5 s takes the goblin out of its idle time, during which it would refuse the blow.
            Frames(60 * 2 + 30);
            if (beaten)
            {
                goblin.Damageable!.Damage(goblin.Transform, 100f, new KnockbackSettings());
                // Leaving its death, it plays its dying clip.
                var death = Assert.IsType<EntityDeathState>(goblin.StateMachine!.Current);
                death.End();
                Assert.Equal(goblin.DyingAnimation, goblin.GetComponentInChildren<BakedClipPlayer>()!.CurrentClipName);
            }
            // Walking 24 units at 3 a second takes 8 s, but the goblin may have walked for up to
            // half a second before this count starts, so the lower bound is 7.5 s.
            var frames = FramesUntil(() => goblin.Destroyed);

            // Walking off counts as a death too: both cases raise OnDeath once and report to
            // _gone, while only the beaten goblin raises OnDamaged.
            Assert.Equal(1, deaths);
            Assert.Equal([goblin], _gone);
            Assert.Equal(beaten ? [100f] : [], hits);
            Assert.Equal(beaten, Economy.DropWorld.Flying(Scene) > 0);
            // Three units of path then 21 beyond, at 3 units a second.
            if (!beaten)
                Assert.InRange(frames / 60f, 7.5f, 8.2f);
        }
        finally
        {
            MeleeEnemy.OnDamaged -= Record;
            EntityDeathState.OnDeath -= Died;
        }

        void Record(float amount, Transform at) => hits.Add(amount);
        void Died() => deaths++;
    }
}
