/*
 * Tests healing over time and the list of effects that carries it. A Creature ticks the handler
 * once a frame, Target raises the hits it listens for, and the health is read after a counted
 * number of frames. Quiet time adds the healing effect and a hit takes it away. The list is also
 * tested alone, with effects that write their calls to a shared log, so the order of the calls can
 * be compared.
 */
namespace Velmora.Game.Tests.Combat.Effects;

public sealed class RegenerationTests : GameTest
{
    // Sixteen frames a second: every step is exact in binary, so the amounts below are exact too.
    private const float Step = 0.0625f;

    /// <summary>Something that can be hit: only its hit event matters to the effects.</summary>
    private sealed class Target : IDamageable
    {
        public event Action? OnDamaged;

        public DamageableTeam DamageableTeam => DamageableTeam.Enemy;

        public bool IsSpecial => false;

        public bool AttackersLimitReached() => false;

        public int Attackers { get; set; }

        public DamageableSettings Settings { get; } = new();

        public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) => true;

        /// <summary>
        /// Takes no health; it only raises the event, so a change in the amounts comes from healing
        /// alone.
        /// </summary>
        public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings) => OnDamaged?.Invoke();

        public void Hit() => OnDamaged?.Invoke();
    }

    /// <summary>The creature's owner: it ticks the handler once a frame.</summary>
    private sealed class Creature : Component
    {
        public EffectsHandler? Handler;

        /// <summary>
        /// The handler is assigned after the component is added, so a frame without one has to pass
        /// quietly.
        /// </summary>
        protected override void Frame() => Handler?.Tick();
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins at 40 of 100.
    /// </summary>
    private readonly EntityHealth _health = new(new HealthSettings { Maximum = 100f, Starting = 40f });
    private readonly Target _target = new();
    private readonly ParticleSystem _particles;

    public RegenerationTests() => _particles = new SceneObject("Healing").AddComponent<ParticleSystem>();

    private DefaultEffectsHandler Handler(float duration, bool regenerate = true)
    {
        var handler = new DefaultEffectsHandler(
            _health,
            _target,
            new RegenerateHealthEffectSettings { Duration = duration, Particle = _particles },
            new AfterDamagedAndWaitEffectSettings { Duration = 3f },
            regenerate
        );
        // Built before the creature receives it, so no tick reaches an unbuilt handler.
        handler.Build();
        new SceneObject("Creature").AddComponent<Creature>().Handler = handler;
        return handler;
    }

    [Fact]
    public void Healing_starts_after_three_quiet_seconds_reaches_full_over_the_duration_and_a_hit_stops_it()
    {
        Handler(duration: 10f);

        // 47 × 0.0625 = 2.9375 s, one frame short of three. The 48th frame adds the effect and
        // already heals: 100 / 10 s × 0.0625 s = 0.625.
        Frames(47, Step);
        Assert.Equal(40f, _health.Current);
        Assert.False(_particles.IsPlaying);
        Frames(1, Step);
        Assert.Equal(40.625f, _health.Current);
        Assert.True(_particles.IsPlaying);

        // Two seconds later a hit ends it at once and the wait starts over.
        Frames(32, Step);
        // 32 frames × 0.625 = 20 on top of 40.625.
        Assert.Equal(60.625f, _health.Current);
        _target.Hit();
        Assert.False(_particles.IsPlaying);
        Frames(47, Step);
        Assert.Equal(60.625f, _health.Current);
        Frames(1, Step);
        Assert.Equal(61.25f, _health.Current);

        // The adder restarts the running effect every three quiet seconds; healing goes on through it.
        Frames(61, Step);
        // 61 × 0.625 = 38.125 on top of 61.25. One more frame lands on exactly 100, where the
        // effect ends and its particles stop.
        Assert.Equal(99.375f, _health.Current);
        Assert.True(_particles.IsPlaying);
        Frames(1, Step);
        Assert.Equal(100f, _health.Current);
        Assert.False(_particles.IsPlaying);
    }

    [Theory]
    [InlineData(0f, true, 40f, 100f)]
    [InlineData(-2f, true, 40f, 100f)]
    [InlineData(10f, true, 0f, 0f)]
    [InlineData(10f, false, 40f, 40f)]
    public void A_zero_duration_heals_at_once_and_the_dead_and_the_boss_grade_do_not_heal(
        float duration,
        bool regenerate,
        float starting,
        float healed
    )
    {
        _health.Current = starting;
        var handler = Handler(duration, regenerate);

        Frames(48, Step);
        // Asks directly as well, so that a refusal is shown to hold without the timed adder.
        handler.TryAddRegenerationEffect();
        // A paused frame has no time to divide by the duration.
        GameTime.Scale = 0f;
        Frames(1, Step);
        GameTime.Scale = 1f;
        // One second: a healing effect of 10 s wrongly left running would add 10 and show in the
        // check below.
        Frames(16, Step);

        Assert.Equal(healed, _health.Current);
        Assert.False(float.IsNaN(_health.Current));
        Assert.False(handler.Effects.Contains(typeof(RegenerateHealthEffect)));
        Assert.Equal(regenerate ? 1 : 0, handler.AdderRemover.Adders.Count);
        Assert.Equal(regenerate ? 1 : 0, handler.AdderRemover.Removers.Count);
    }

    private class Logged(List<string> log, string name) : Effect
    {
        public override void Begin() => log.Add("begin " + name);

        public override void End() => log.Add("end " + name);

        public override void Tick() => log.Add("tick " + name);
    }

    /// <summary>
    /// Differs from its base in class alone, for the exact matching tested below.
    /// </summary>
    private sealed class Derived(List<string> log) : Logged(log, "derived");

    /// <summary>Leaves the list during its own tick.</summary>
    private sealed class Brief(List<string> log, Velmora.Effects effects) : Logged(log, "brief")
    {
        public override void Tick()
        {
            base.Tick();
            effects.Remove(this);
        }
    }

    [Fact]
    public void The_list_restarts_a_readded_effect_ignores_an_absent_one_and_matches_exact_classes()
    {
        var log = new List<string>();
        var effects = new Velmora.Effects();
        var first = new Logged(log, "first");
        var derived = new Derived(log);
        effects.Add(first);
        effects.Add(new Brief(log, effects));
        effects.Add(derived);
        // Ends and begins the effect again and moves it to the back, so the order is now brief,
        // derived, first.
        effects.Add(first);
        // Another object of a class that is in the list: nothing is logged and the first one
        // stays, so removal goes by instance.
        effects.Remove(new Logged(log, "stranger"));

        // Brief leaves from the front, derived moves into its place and is passed over, and first
        // still runs. The second tick reaches derived and first.
        effects.Tick();
        effects.Tick();

        Assert.Equal(
            [
                "begin first",
                "begin brief",
                "begin derived",
                "end first",
                "begin first",
                // The brief one leaves in its tick, so the one after it waits a frame.
                "tick brief",
                "end brief",
                "tick first",
                "tick derived",
                "tick first",
            ],
            log
        );
        Assert.Same(derived, effects.Get<Derived>());
        // Derived stands ahead of first and is a Logged too, yet it is not returned.
        Assert.Same(first, effects.Get<Logged>());
        Assert.True(effects.Contains(typeof(Derived)));
        Assert.False(effects.Contains(typeof(Effect)));
        effects.Remove(first);
        Assert.Null(effects.Get<Logged>());
    }
}
