/*
 * Asks damageables whether they accept a hit, then deals hits and counts what follows. Machine()
 * builds a state machine standing in a chosen state, and Creature() and Building() wrap one with
 * health and settings. For a player the answer depends on side, state, health and the town, which
 * InTown() sets up as a component in the scene before the question is asked. Buildings accept each
 * of the sides tried as long as they have health.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>Who may hurt a creature or a building, and what an accepted hit does.</summary>
public sealed class DamageableTests : GameTest
{
    /// <summary>
    /// The order matters: after NotBegun the values follow the states array in Machine, so a value
    /// less one is its index there.
    /// </summary>
    public enum Now
    {
        NotBegun,
        Joystick,
        Idle,
        Nothing,
        Knockback,
    }

    private static StateMachine Machine(Now now)
    {
        var creature = new SceneObject("Creature").Transform;
        IState[] states =
        [
            new MovableByJoystickState(new StillMovable(), null),
            new EntityIdleState(null),
            new NothingState(),
            new EntityKnockbackState(creature, null, typeof(NothingState), new DamageableSettings()),
        ];
        var machine = new StateMachine(states, states[0]);
        // Joystick is 1 and picks index 0, Knockback is 4 and picks index 3. NotBegun would give
        // -1, so no state is set for it.
        if (now != Now.NotBegun)
            machine.Set((int)now - 1);
        return machine;
    }

    private static EntityDamageable Creature(
        Now now,
        bool player,
        float health = 10f,
        bool canDamage = true,
        DamageableSettings? settings = null,
        Action<float>? damaged = null
    )
    {
        settings ??= new DamageableSettings();
        // The given settings are changed in place: the team and the joystick check follow the
        // player flag, whatever the caller put there.
        settings.Team = player ? DamageableTeam.Player : DamageableTeam.Enemy;
        settings.CheckJoystickState = player;
        var hp = new EntityHealth(new HealthSettings { Starting = health, Maximum = 100f });
        return new EntityDamageable(Machine(now), hp, null, settings, typeof(EntityDeathState), canDamage, damaged);
    }

    private static void InTown(bool inside)
    {
        var town = new SceneObject("Town").AddComponent<IsPlayerInTown>();
        town.InsideTown = inside;
    }

    /// <summary>
    /// The columns are the case's name, the state, whether the player is in town, the damager's
    /// side, whether the damager is inside, and the expected answer. Out of town, of the states
    /// listed, just the joystick one lets an enemy's hit through, and the inside flag does not
    /// matter. In town the flag decides, except that the idle state refuses even a damager from
    /// inside.
    /// </summary>
    public static TheoryData<string, Now, bool, DamageableTeam, bool, bool> Rules =>
        new()
        {
            { "a player walking, hit by an enemy", Now.Joystick, false, DamageableTeam.Enemy, false, true },
            { "a player walking, hit by its own side", Now.Joystick, false, DamageableTeam.Player, false, false },
            {
                "a player walking out of town ignores the town flag",
                Now.Joystick,
                false,
                DamageableTeam.Enemy,
                true,
                true
            },
            { "a player in town, by a damager inside", Now.Joystick, true, DamageableTeam.Enemy, true, true },
            { "a player in town, by a damager outside", Now.Joystick, true, DamageableTeam.Enemy, false, false },
            {
                "a player in town in any state, by a damager inside",
                Now.Nothing,
                true,
                DamageableTeam.Enemy,
                true,
                true
            },
            { "a frozen player in town", Now.Idle, true, DamageableTeam.Enemy, true, false },
            { "a frozen player", Now.Idle, false, DamageableTeam.Enemy, false, false },
            { "a player in another state", Now.Nothing, false, DamageableTeam.Enemy, false, false },
            { "a player not begun", Now.NotBegun, false, DamageableTeam.Enemy, false, false },
        };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_player_may_be_hit_only_by_the_other_side_while_the_joystick_moves_it_or_in_town_from_inside(
        string what,
        Now now,
        bool inTown,
        DamageableTeam damager,
        bool insideTown,
        bool accepted
    )
    {
        InTown(inTown);

        Assert.True(accepted == Creature(now, player: true).CanDamage(damager, insideTown), what);
    }

    [Theory]
    [InlineData(Now.NotBegun)]
    [InlineData(Now.Joystick)]
    [InlineData(Now.Nothing)]
    [InlineData(Now.Knockback)]
    public void Any_other_creature_out_of_a_fight_refuses_every_hit(Now now)
    {
        // The damager is of the other side and flagged as inside, so neither of those explains the
        // refusal.
        Assert.False(Creature(now, player: false).CanDamage(DamageableTeam.Player, true));
    }

    [Fact]
    public void The_dead_and_the_immune_refuse_every_hit()
    {
        // Each differs in a single value from the walking player that an enemy may hit: first the
        // health, then the immunity flag.
        Assert.False(Creature(Now.Joystick, player: true, health: 0f).CanDamage(DamageableTeam.Enemy, false));
        Assert.False(Creature(Now.Joystick, player: true, canDamage: false).CanDamage(DamageableTeam.Enemy, false));
    }

    [Fact]
    public void An_accepted_hit_takes_health_reports_the_player_and_plays_every_feedback_once_and_the_dead_take_none()
    {
        var sound = SceneObject.CreateDetached("Thud").AddComponent<Audio>();
        var chips = new SceneObject("Chips");
        var particles = chips.AddComponent<ParticleSystem>();
        // The particles must not start by themselves, or IsPlaying further down would prove
        // nothing about the hit.
        particles.PlayOnAwake = false;
        var effects = chips.AddComponent<DamagedEffects>().With("_particles", particles);
        var pivot = new SceneObject("Pivot").Transform;
        var settings = new DamageableSettings
        {
            Sfx = sound,
            Effects = effects,
            Pivot = pivot,
        };
        var amounts = new List<float>();
        var creature = Creature(Now.Joystick, player: true, health: 20f, settings: settings, damaged: amounts.Add);
        var heard = new List<(float, Transform?)>();
        void Reported(float damage, Transform? at) => heard.Add((damage, at));
        var hits = 0;
        creature.OnDamaged += () => hits++;
        // The event is static, so the handler comes off in the finally block to keep it from
        // hearing other tests.
        EntityDamageable.OnPlayerDamaged += Reported;
        try
        {
            // The first blow exceeds the 20 health there is, so the second falls on the dead and
            // must add nothing to the counts below. The amount reported is the full 30, not the 20
            // that was left.
            creature.Damage(pivot, 30f, new KnockbackSettings());
            creature.Damage(pivot, 30f, new KnockbackSettings());
        }
        finally
        {
            EntityDamageable.OnPlayerDamaged -= Reported;
        }

        Assert.Equal((1, 0f), (hits, creature.CanDamage(DamageableTeam.Enemy, false) ? 1f : 0f));
        Assert.Equal([30f], amounts);
        Assert.Equal([(30f, (Transform?)pivot)], heard);
        Assert.True(particles.IsPlaying);
        Assert.Equal(1, ObjectPools.Get(sound).Count);
    }

    /// <summary>
    /// The limit counts as reached once the attackers equal it, so a limit of 0 admits nobody
    /// rather than everybody.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    public void A_creature_admits_attackers_up_to_its_limit(int limit, int attackers, bool reached)
    {
        var creature = Creature(
            Now.Joystick,
            player: false,
            settings: new DamageableSettings { AttackersLimit = limit }
        );
        creature.Attackers = attackers;

        Assert.Equal(reached, creature.AttackersLimitReached());
    }

    /// <summary>
    /// The machine stands in NothingState, in which an enemy creature refuses hits, so an accepted
    /// hit shows that a building does not follow that rule.
    /// </summary>
    private static StructureDamageable Building(float health, DamageableSettings? settings = null)
    {
        var machine = Machine(Now.Nothing);
        var hp = new EntityHealth(new HealthSettings { Starting = health, Maximum = 100f });
        return new StructureDamageable(machine, hp, settings ?? new DamageableSettings { Team = DamageableTeam.Enemy });
    }

    [Fact]
    public void A_building_takes_hits_from_every_side_while_it_has_health_and_two_attackers_at_once()
    {
        var chips = new SceneObject("Chips");
        var particles = chips.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        var effects = chips.AddComponent<DamagedEffects>().With("_particles", particles);
        var building = Building(20f, new DamageableSettings { Team = DamageableTeam.Enemy, Effects = effects });
        var hits = 0;
        building.OnDamaged += () => hits++;

        Assert.Equal(
            [true, true, true],
            new[] { DamageableTeam.Player, DamageableTeam.Enemy, DamageableTeam.Crystal }.Select(t =>
                building.CanDamage(t, false)
            )
        );
        // The comparison walks the sequence in order, so each count is set just before the limit
        // is read.
        Assert.Equal(
            [false, false, true],
            new[] { 0, 1, 2 }.Select(n =>
            {
                building.Attackers = n;
                return building.AttackersLimitReached();
            })
        );

        // 50 against 20 health empties the building, so the later blow of 5 raises no second
        // OnDamaged.
        building.Damage(chips.Transform, 50f, new KnockbackSettings());
        Assert.Equal(1, hits);
        Assert.True(particles.IsPlaying);
        Assert.False(building.CanDamage(DamageableTeam.Player, false));
        building.Damage(chips.Transform, 5f, new KnockbackSettings());
        Assert.Equal(1, hits);
    }
}
