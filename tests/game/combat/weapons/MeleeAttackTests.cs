/*
 * Runs melee and bow records directly, without an attack system, so each test arms the weapon
 * itself with Initialize and starts it with Begin. A swing then advances as the scene ticks: it
 * starts, hits or shoots, passes its middle, clears the animator's bool and ends. Tests observe
 * this through static events, which are shared by all weapons and have to be unsubscribed, and
 * through the animator and the targets' hit counts. The later tests cover re-arming in mid-swing
 * and the combo reset after a run of empty checks.
 */
using System.Numerics;

namespace Velmora.Game.Tests.Combat.Weapons;

/// <summary>The swing: its timing from the clips, what it hits, what it shoots, and its idle reset.</summary>
public sealed class MeleeAttackTests : Armoury
{
    /// <summary>
    /// Frames of a millisecond keep the rounding of each wait small beside phases as short as 45
    /// milliseconds.
    /// </summary>
    private const float Step = 1f / 1000f;

    /// <summary>
    /// In the first case the active phase is 0.15 x 1.0 = 0.15 and recovery 0.15 x 0.6 = 0.09, so
    /// the hit comes at 0.075, the middle at 0.15, the bool clears at 0.15 + 0.045 = 0.195 and the
    /// end is at 0.24. Playing a clip in 0.15 of its length needs a speed of 1 / 0.15 = 6.67; for
    /// the special swing it is 1 / 0.2 = 5.
    /// </summary>
    [Theory]
    // Regular: active 0.15 A, recovery 0.15 R, each split in two; both clips play in full in their phase.
    [InlineData(false, 1.0f, 0.6f, 0.075f, 0.15f, 0.195f, 0.24f, 6.67f, 6.67f)]
    // Special: active 0.2 S, recovery 0.2 Q.
    [InlineData(true, 1.5f, 1.0f, 0.15f, 0.3f, 0.4f, 0.5f, 5f, 5f)]
    // A clip of no length finishes at once and plays at the ordinary rate rather than 0 / 0.
    [InlineData(false, 0f, 0f, 0f, 0f, 0f, 0f, 6.67f, 6.67f)]
    public void The_clip_lengths_time_the_hit_the_release_the_bool_and_the_end(
        bool special,
        float attack,
        float recovery,
        float hitAt,
        float middleAt,
        float boolOffAt,
        float endAt,
        float multiplier,
        float recoveryMultiplier
    )
    {
        // The regular and special clips get the same lengths, so only the kind of swing decides
        // which fractions apply.
        var sword = Record("sword_steel")
            .With(
                "_attackCombos",
                new[]
                {
                    new AttackComboSettings { AttackClip = Clip("a", attack), RecoveryClip = Clip("r", recovery) },
                }
            )
            .With("_specialClip", Clip("s", attack))
            .With("_recoverySpecialClip", Clip("q", recovery));
        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        sword.Initialize(null, animator, animator, hero.Transform, DamageableTeam.Player, null, null);
        var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0f, 1f, 1.3f));
        // The target, and not the weapon, makes the swing special.
        crystal.Special = special;
        // The crystal has to be found in reach before Begin, so the scene runs two frames first.
        Scene.Tick(1f / 60f);
        Scene.Tick(1f / 60f);

        var start = Scene.Time.Now;
        var times = new Dictionary<string, double>();
        // Only the first time for a name is kept, which matters because the polling below marks
        // the same hit again on later frames.
        void Mark(string what) => times.TryAdd(what, Scene.Time.Now - start);
        // The handlers are held in variables so that the very same delegates can be removed in the
        // finally block.
        Action started = () => Mark("started"),
            middle = () => Mark("middle"),
            ended = () => Mark("ended");
        MeleeAttack.OnStaticStarted += started;
        MeleeAttack.OnStaticMiddle += middle;
        MeleeAttack.OnStaticEnded += ended;
        var completions = 0;
        try
        {
            sword.Begin(() => completions++);
            Assert.True(animator.GetBool("attack"));
            // The animator's number is the combo index plus one, so step 0 gives 1; the special
            // swing uses 4.
            Assert.Equal(special ? 4 : 1, animator.GetInteger("attack_int"));
            Assert.Equal(multiplier, animator.GetFloat("Attack_Speed_Multiplier"), 0.01f);
            Assert.Equal(recoveryMultiplier, animator.GetFloat("Attack_Speed_Multiplier_Recovery"), 0.01f);
            RunUntil(
                "the end of the swing",
                () =>
                {
                    if (crystal.Hits > 0)
                        Mark("hit");
                    if (!animator.GetBool("attack"))
                        Mark("bool off");
                    return times.ContainsKey("ended");
                },
                delta: Step
            );
        }
        finally
        {
            // Static events outlive the test, and handlers left on them would also run for swings
            // in other tests.
            MeleeAttack.OnStaticStarted -= started;
            MeleeAttack.OnStaticMiddle -= middle;
            MeleeAttack.OnStaticEnded -= ended;
        }

        // A wait lasts at least one frame, which is the tolerance.
        var tolerance = 4 * Step;
        Assert.Equal(0d, times["started"], tolerance);
        Assert.Equal(hitAt, times["hit"], tolerance);
        // Each phase begins when the one before it is seen to end, so lateness adds up and the
        // later marks are given more room.
        Assert.Equal(middleAt, times["middle"], tolerance + 2 * Step);
        Assert.Equal(boolOffAt, times["bool off"], tolerance + 3 * Step);
        Assert.Equal(endAt, times["ended"], tolerance + 4 * Step);
        Assert.Equal((1, 1, false), (crystal.Hits, completions, sword.Attacking));
    }

    [Fact]
    public void A_sword_hurts_each_crystal_in_reach_once_and_leaves_enemies_alone_and_an_empty_swing_still_runs_whole()
    {
        var sword = Record("sword_steel");
        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        sword.Initialize(null, animator, animator, hero.Transform, DamageableTeam.Player, null, null);
        var events = 0;
        Action count = () => events++;
        MeleeAttack.OnStaticStarted += count;
        MeleeAttack.OnStaticMiddle += count;
        MeleeAttack.OnStaticEnded += count;
        try
        {
            sword.Begin(null);
            RunUntil("the empty swing", () => !sword.Attacking);
            // Three events are one start, one middle and one end, so a swing with nothing in reach
            // still passes through all its phases. The index stays 0, as the combo here has a
            // single step.
            Assert.Equal((3, 0), (events, sword.CurrentAttackAnimationIndex));

            var crystal = Target("Crystal", DamageableTeam.Crystal, new Vector3(0.6f, 1f, 1.3f));
            // The enemy mirrors the crystal at the same distance on the other side, so only its
            // team explains why it is not hit.
            var enemy = Target("Enemy", DamageableTeam.Enemy, new Vector3(-0.6f, 1f, 1.3f));
            Frames(2);
            Assert.True(sword.Available());
            sword.Begin(null);
            // A second Begin during the swing is ignored: the counts below show one hit and three
            // more events, not six.
            sword.Begin(null);
            Assert.False(sword.Available());
            RunUntil("the swing at the crystal", () => !sword.Attacking);

            Assert.Equal((1, 0, 6), (crystal.Hits, enemy.Hits, events));
            // The steel sword damages 10, multiplied by its wielder's base damage when there is one.
            sword.Initialize(
                new EntityDamage(new EntityDamageSettings { Damage = 2f }),
                null,
                null,
                null,
                DamageableTeam.Player,
                null,
                null
            );
            Assert.Equal(20f, sword.GetTotalDamage());
        }
        finally
        {
            MeleeAttack.OnStaticStarted -= count;
            MeleeAttack.OnStaticMiddle -= count;
            MeleeAttack.OnStaticEnded -= count;
            sword.Uninitialize();
        }
    }

    [Fact]
    public void A_bow_shoots_one_arrow_at_the_closest_enemy_and_counts_it()
    {
        var weapons = Catalogue(Record("sword_steel"), Record("bow_oak"));

        var bow = (MeleeAttack)weapons.Usables[1].Attack;
        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        bow.Initialize(null, animator, animator, hero.Transform, DamageableTeam.Player, Part(hero, "ShotPivot"), null);
        // The far enemy stands straight ahead at 9 units and the near one off to the side at about
        // 5.4, so the choice must go by distance and not by direction.
        var far = Target("Far", DamageableTeam.Enemy, new Vector3(0f, 1f, 9f));
        var near = Target("Near", DamageableTeam.Enemy, new Vector3(2f, 1f, 5f));
        Frames(2);

        bow.Begin(null);
        Assert.True(animator.GetBool("shoot"));
        RunUntil("the arrow", () => Scene.FindAll<Bullet>().Count > 0);
        RunUntil("the arrow's arrival", () => near.Hits > 0);
        // Half a second more gives a second arrow, if there were one, time to show up in the hit
        // counts.
        Frames(30);

        Assert.Equal((1, 0), (near.Hits, far.Hits));
        Assert.Empty(Scene.FindAll<Bullet>());
        Assert.Equal(1, MonoServices.Get<WeaponAttackCount>()!.Count);
        // The bow's combo length is 2 and step 0 is skipped, so it comes back to step 1 after the
        // shot.
        Assert.Equal(1, bow.CurrentAttackAnimationIndex);
        bow.Uninitialize();
    }

    [Fact]
    public void A_weapon_armed_anew_mid_swing_drops_that_swing_and_its_next_swing_runs_whole()
    {
        var sword = Record("sword_steel");
        var first = Hero();
        var second = Hero();
        second.Transform.Position = new Vector3(20f, 0f, 0f);
        sword.Initialize(
            null,
            null,
            first.GetComponent<Animator>(),
            first.Transform,
            DamageableTeam.Player,
            null,
            null
        );
        var ends = new List<double>();
        Action ended = () => ends.Add(Scene.Time.Now);
        MeleeAttack.OnStaticEnded += ended;
        try
        {
            var completions = new List<string>();
            sword.Begin(() => completions.Add("first"));
            // Three frames are 0.05 seconds, which leaves the first swing unfinished when the
            // weapon is armed for the second hero.
            Frames(3);
            // The weapon is armed again with no Uninitialize in between, so Initialize itself has
            // to drop the running swing.
            sword.Initialize(
                null,
                null,
                second.GetComponent<Animator>(),
                second.Transform,
                DamageableTeam.Player,
                null,
                null
            );
            Assert.False(sword.Attacking);

            // The step is read before Begin, because the swing moves the combo on and the clips
            // measured must be those it played.
            var step = sword.AttackCombo!;
            var start = Scene.Time.Now;
            sword.Begin(() => completions.Add("second"));
            RunUntil("the second swing's end", () => !sword.Attacking, delta: Step);
            // A further second would let any remainder of the dropped swing call its completion or
            // raise its end event.
            Frames(60);

            Assert.Equal(["second"], completions);
            Assert.Single(ends);
            var length = 0.15 * (step.AttackClip!.Length + step.RecoveryClip!.Length);
            // The full length, measured from the second Begin, shows that the new swing took over
            // none of the time already spent in the first.
            Assert.Equal(length, ends[0] - start, 8 * Step);
        }
        finally
        {
            MeleeAttack.OnStaticEnded -= ended;
            sword.Uninitialize();
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Seventeen_empty_checks_start_the_combo_over_and_an_unarmed_weapon_is_never_available(
        bool melee,
        int first
    )
    {
        var weapons = Catalogue(Record("sword_ember"), Record("bow_oak"));

        var attack = weapons.GetEquipped(melee)!.Attack;
        var hero = Hero();
        var animator = hero.GetComponent<Animator>()!;
        // The weapon is not armed yet, and in that state a single check is enough to put the combo
        // back to its first step.
        attack.CurrentAttackAnimationIndex = 2;
        Assert.False(attack.Available());
        Assert.Equal(first, attack.CurrentAttackAnimationIndex);

        attack.Initialize(null, animator, animator, hero.Transform, DamageableTeam.Player, null, null);
        attack.CurrentAttackAnimationIndex = first + 1;
        // The value 3 matches neither kind's first step, which is 1 for the sword and 2 for the
        // bow, so the reset of the animator can be seen.
        animator.SetInteger("attack_int", 3);
        // Sixteen empty checks leave the index and the animator alone, and the seventeenth resets
        // both: the sword to index 0 and number 1, the bow to index 1 and number 2.
        for (var i = 0; i < 16; i++)
            Assert.False(attack.Available());
        Assert.Equal((first + 1, 3), (attack.CurrentAttackAnimationIndex, animator.GetInteger("attack_int")));
        Assert.False(attack.Available());
        Assert.Equal((first, first + 1), (attack.CurrentAttackAnimationIndex, animator.GetInteger("attack_int")));
        attack.Uninitialize();
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Scene.Tick(1f / 60f);
    }
}
