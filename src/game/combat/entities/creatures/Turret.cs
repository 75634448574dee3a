using Velmora.Platform;

namespace Velmora;

/// <summary>A pooled damageable with health; its machine idles, so, like every creature out of a fight, it refuses hits.</summary>
public sealed class Turret : Poolable, IDamageableProvider
{
    /// <summary>Not read.</summary>
    [Authored]
    private TrophyName? _trophy;

    /// <summary>Not read.</summary>
    [Authored]
    private Animator? _animator;

    /// <summary>The health bar floating over it.</summary>
    [Authored]
    private UI_WorldHealth? _ui_health;

    /// <summary>Not read.</summary>
    [Authored]
    private ParticleSystem? _explosionParticle;

    /// <summary>Not read.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Not read.</summary>
    [Authored]
    private DropTableSettings? _dropTableSettings;

    /// <summary>The settings of its damageable.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private EntityDamageSettings _baseDamageSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    private StateMachine? _stateMachine;

    /// <summary>Offered to the damage pop-ups; the turret never raises it.</summary>
#pragma warning disable CS0067 // Listeners may attach; nothing in the turret's life deals it a reported hit.
    public static event Action<float, Transform>? OnDamaged;
#pragma warning restore CS0067

    public IHealth Health { get; private set; } = null!;

    public IDamageable? Damageable { get; private set; }

    public IStateMachine? StateMachine => _stateMachine;

    Transform IDamageableProvider.Transform => Transform;

    public bool Destroyed => IsBeingDestroyed;

    protected override void Awakened()
    {
        Health = new EntityHealth(_healthSettings);
        if (_ui_health.Exists())
            _ui_health.Initialize(Health);
        Health.OnCurrentHealthUpdated += Check;
        // It owns no mover to slide with, so it idles instead of waiting in a slide it could never make.
        var idle = new NothingState();
        _stateMachine = new StateMachine([idle], idle);
        Damageable = new EntityDamageable(
            _stateMachine,
            Health,
            null,
            _damageableSettings,
            typeof(EntityDeathState),
            true,
            null
        );
    }

    protected override void Started() => _stateMachine?.Begin();

    protected override void Frame() => _stateMachine?.Tick();

    /// <summary>Asks for the death state once the health is gone; the turret's machine does not hold one.</summary>
    public void Check(IHealth health)
    {
        if (health.Current <= 0f)
            _stateMachine?.Set(typeof(EntityDeathState));
    }

    /// <summary>Asks for the idle state, which its machine does not hold, and gives the turret back to its pool.</summary>
    public void ReturnAndSetDefaultState()
    {
        _stateMachine?.Set(typeof(EnemyIdleState));
        Return();
    }

    /// <summary>Does nothing.</summary>
    public void Animate() { }
}
