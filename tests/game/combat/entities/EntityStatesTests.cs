/*
 * Checks where a pushed creature ends up, which state its machine holds, and in what order a death
 * pays out. The knockback tests build a creature with a helper that fills the three fields, push
 * it through its damageable and let frames pass. The checker tests hook a checker to a health
 * object and write to the health. The death test begins the state directly and compares a log that
 * its prize and event handlers fill.
 */
namespace Velmora.Game.Tests.Combat;

/// <summary>The shared creature states: the knockback slide, the death and its rewards, the health checkers.</summary>
public sealed class EntityStatesTests : GameTest
{
    private IStateMachine _machine = null!;
    private EntityDamageable _damageable = null!;
    private Transform _creature = null!;

    /// <summary>A creature at the origin that slides when pushed and otherwise idles.</summary>
    private void Creature(float weight, float extra = 0f)
    {
        _creature = new SceneObject("Creature").Transform;
        var settings = new DamageableSettings
        {
            Team = DamageableTeam.Enemy,
            Weight = weight,
            Pivot = _creature,
            ShouldKnockback = true,
            ExtraCollisionDistance = extra,
        };
        // The same instance goes to the damageable, which takes the push, and to the machine,
        // which runs the slide. With two instances the pushed one would not be the one that runs.
        var knockback = new EntityKnockbackState(
            _creature,
            new PlacingMover(_creature),
            typeof(NothingState),
            settings
        );
        _machine = new StateMachine([new NothingState(), knockback], null!);
        _machine.Set(0);
        _creature.SceneObject.AddComponent<MachineTicker>().Machine = _machine;
        var health = new EntityHealth(new HealthSettings { Starting = 10f, Maximum = 10f });
        _damageable = new EntityDamageable(_machine, health, knockback, settings, typeof(EntityDeathState), true, null);
    }

    /// <summary>
    /// The box is 0.2 thick, so a wall placed at 1.5 is met at its near face, 1.4.
    /// </summary>
    private static Transform Wall(float x, bool trigger)
    {
        var wall = new SceneObject("Wall") { Transform = { Position = new Vector3(x, 0f, 0f) } };
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.2f, 4f, 4f);
        box.IsTrigger = trigger;
        return wall.Transform;
    }

    /// <summary>
    /// A push of 4 slides 4 / weight: weight 2 ends at 2, and weight 0 does not move at all. The
    /// solid face at 1.4 stops the slide at 1.3. An extra collision distance of 2 reaches that face
    /// from the origin, so the creature stays at 0. A trigger lets the full 4 through.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, null, 2f)]
    [InlineData(0f, 0f, null, 0f)]
    [InlineData(1f, 0f, false, 1.3f)]
    [InlineData(1f, 2f, false, 0f)]
    [InlineData(1f, 2f, true, 4f)]
    public void A_push_slides_its_distance_over_the_weight_and_stops_at_a_solid_wall(
        float weight,
        float extra,
        bool? triggerWall,
        float endX
    )
    {
        Creature(weight, extra);
        if (triggerWall is { } trigger)
            Wall(1.5f, trigger);
        // Five units higher than the creature, which must still stay at height 0: only the flat
        // direction away from the attacker counts.
        var attacker = new SceneObject("Attacker") { Transform = { Position = new Vector3(-1f, 5f, 0f) } };

        _damageable.TryKnockback(attacker.Transform, new KnockbackSettings(4f, 0.5f));
        Assert.IsType<EntityKnockbackState>(_machine.Current);
        Frames(45);

        Assert.Equal(endX, _creature.Position.X, 1);
        Assert.Equal(0f, _creature.Position.Y);
        Assert.IsType<NothingState>(_machine.Current);
    }

    [Fact]
    public void A_push_without_duration_does_not_start_a_slide_and_a_slide_without_one_lands_at_once()
    {
        Creature(weight: 2f);
        var attacker = new SceneObject("Attacker") { Transform = { Position = new Vector3(0f, 0f, -1f) } };

        // With a duration of 0 the machine is not switched, yet direction and strength are kept,
        // as the forced switch below shows.
        _damageable.TryKnockback(attacker.Transform, new KnockbackSettings(4f, 0f));
        Frames(1);
        Assert.IsType<NothingState>(_machine.Current);

        _machine.Set(typeof(EntityKnockbackState));
        Frames(1);
        // 4 / 2 = 2 units along +Z, covered in the first frame; the state is left only in the next
        // one.
        Assert.Equal(new Vector3(0f, 0f, 2f), _creature.Position);
        Assert.IsType<EntityKnockbackState>(_machine.Current);
        Frames(1);
        Assert.IsType<NothingState>(_machine.Current);
    }

    /// <summary>
    /// In the first two cases the health is written with its own starting value. A begun machine
    /// ignores that, while a machine with no current state goes to death, although 50 is far from
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(false, 50f, true)]
    [InlineData(true, 50f, false)]
    [InlineData(true, 0f, true)]
    public void The_creature_checker_asks_for_death_at_zero_and_a_machine_not_begun_on_any_change(
        bool begun,
        float health,
        bool died
    )
    {
        var death = new NamedState();
        var machine = new StateMachine([new NothingState(), death], null!);
        if (begun)
            machine.Set(0);
        var hp = new EntityHealth(new HealthSettings { Starting = 50f, Maximum = 100f });
        hp.OnCurrentHealthUpdated += new EntityHealthChecker(machine, typeof(NamedState)).Check;
        var switches = 0;
        // Subscribed after the machine was begun, so the opening switch is not counted. The second
        // write must not enter death again.
        machine.OnStateUpdated += () => switches++;

        hp.Current = health;
        hp.Current = health;

        Assert.Equal(died, machine.Current is NamedState);
        Assert.Equal(died ? 1 : 0, switches);
    }

    [Fact]
    public void The_player_checker_asks_for_the_player_death_at_zero()
    {
        var machine = new StateMachine([new NothingState(), new NamedState()], null!);
        var hp = new EntityHealth(new HealthSettings { Starting = 50f, Maximum = 100f });
        hp.OnCurrentHealthUpdated += new PlayerHealthChecker(machine).Check;

        hp.Current = 1f;
        Assert.Null(machine.Current);
        hp.Current = 0f;

        // The machine holds no player death, so the switch only warns.
        Assert.Contains(Discarded, m => m.Contains(nameof(PlayerDeathState)));
        Assert.Null(machine.Current);
    }

    private sealed class NamedState : State { }

    private sealed class Prize : Dropable
    {
        public static readonly List<string> Log = [];

        public override void Drop(Transform pivot) => Log.Add("prize");
    }

    [Theory]
    [InlineData(false, true, 0.25f)]
    [InlineData(false, false, 0.25f)]
    [InlineData(true, true, 3.7f)]
    public void A_death_rolls_the_prize_announces_the_kill_drops_the_resources_and_calls_back(
        bool boss,
        bool drop,
        float removedAfter
    )
    {
        var log = Prize.Log;
        log.Clear();
        var world = new Economy.DropWorld();
        var services = SceneObject.CreateDetached("Prizes");
        services.AddComponent<DropTable>();
        Component.Instantiate(services);
        var table = new DropTableSettings().With(
            "_dropableSettings",
            new[]
            {
                new DropableSettings
                {
                    Dropable = SceneObject.CreateDetached("Prize").AddComponent<Prize>(),
                    Percentage = 1f,
                },
            }
        );
        var trophy = boss ? new TrophyName() : null;
        var body = new SceneObject("Body");
        var burst = new SceneObject("Burst").AddComponent<ParticleSystem>();
        var settings = new ResourceDropSettings
        {
            Type = Economy.DropWorld.Gold,
            GoldType = Economy.DropWorld.Gold,
            DropPivot = world.Pivot,
            Amount = 5,
        };
        // Stays -1 until the callback stores the clock. The loop adds a sixtieth per frame and
        // gives up at 4 s, past the boss's 3.7 s.
        var removed = -1f;
        var clock = 0f;
        var death = new EntityDeathState(
            null,
            world.Owner,
            settings,
            () => removed = clock,
            body,
            burst,
            trophy,
            table,
            3,
            null,
            null
        );
        // The entry captures the moment of the event: the prize has already dropped, but no
        // resource burst is flying yet.
        void Died() => log.Add("death, prize " + log.Contains("prize") + ", burst " + Economy.DropWorld.Flying(Scene));
        void Boss(TrophyName t) => log.Add(t == trophy ? "boss" : "another boss");
        // These events are static, so a handler left on them would also run in later tests; the
        // finally block removes both even when the death throws.
        EntityDeathState.OnDeath += Died;
        EntityDeathState.OnBossDeath += Boss;
        try
        {
            // Only the resource burst is held back; the prize is still rolled, so just the last
            // log entry changes.
            if (!drop)
                death.DontDrop();
            death.Begin(false);
            log.Add("bursts " + Economy.DropWorld.Flying(Scene));
            for (; clock < 4f && removed < 0f; clock += 1f / 60f)
                Frames(1);
        }
        finally
        {
            EntityDeathState.OnDeath -= Died;
            EntityDeathState.OnBossDeath -= Boss;
        }

        string[] expected = boss
            ? ["prize", "death, prize True, burst 0", "boss", "bursts 1"]
            : ["prize", "death, prize True, burst 0", "bursts " + (drop ? 1 : 0)];
        Assert.Equal(expected, log);
        Assert.Equal(removedAfter, removed, 1);
        // A boss has its body hidden and its burst scaled to 4; an ordinary creature keeps both as
        // they were.
        Assert.Equal(!boss, body.ActiveSelf);
        Assert.Equal(boss ? 4f : 1f, burst.Transform.LocalScale.X);
    }
}
