using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A passive creature a room spawner places: it has health, a damageable and a health checker from the
/// creature kit, and does nothing on its own. Its machine never begins, so it refuses every hit.
/// </summary>
public sealed class NPC : RoomSpawnable, IDamageableProvider
{
    /// <summary>Not read.</summary>
    [Authored]
    private bool _debug;

    /// <summary>Moved by its mover.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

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

    /// <summary>Metres; not read.</summary>
    [Authored]
    private float _stopppingDistance = 2.5f;

    /// <summary>Seconds; not read.</summary>
    [Authored]
    private float _attackDelay = 0.75f;

    /// <summary>Seconds; not read.</summary>
    [Authored]
    private float _afterAttackDelay = 0.3f;

    /// <summary>The reach it would sense in; only drawn while authoring.</summary>
    [Authored]
    private EntityInRangeCheckerSettings _checkerSettings = new();

    /// <summary>The settings of its damageable and of its slide when pushed.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>Not kept beyond creation.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new();

    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>Its base damage.</summary>
    [Authored]
    private EntityDamageSettings _baseDamageSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private HitColliderSettings _hitSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    /// <summary>Not read.</summary>
    [Authored]
    private bool _isInsideTown;

    private IStateMachine? _stateMachine;
    private IEntityDamage? _entityDamage;
    private EntityKnockbackState? _knockbackState;
    private IHealthChecker? _checker;

    /// <summary>Offered to the damage pop-ups; the NPC never raises it.</summary>
#pragma warning disable CS0067 // Listeners may attach; nothing in the NPC's life deals it a reported hit.
    public static event Action<float, Transform>? OnDamaged;
#pragma warning restore CS0067

    public IHealth _health { get; private set; } = null!;

    public IDamageable? Damageable { get; private set; }

    Transform IDamageableProvider.Transform => Transform;

    public bool Destroyed => IsBeingDestroyed;

    protected override void Awakened()
    {
        if (_animator.Exists())
            _animator!.SetFloat("Attack_Speed_Multiplier", 2f);
        IMover? mover = _rigidbody.Exists() ? new RigidbodyBasedMover(_rigidbody!, _animator) : null;
        _health = new EntityHealth(_healthSettings);
        if (_ui_health.Exists())
            _ui_health.Initialize(_health);
        _entityDamage = new EntityDamage(_baseDamageSettings);
        _knockbackState = new EntityKnockbackState(Transform, mover, typeof(EnemyIdleState), _damageableSettings);
        _stateMachine = new StateMachine([_knockbackState], _knockbackState);
        _checker = new EntityHealthChecker(_stateMachine, typeof(EntityDeathState));
        _health.OnCurrentHealthUpdated += _checker.Check;
        Damageable = new EntityDamageable(
            _stateMachine,
            _health,
            _knockbackState,
            _damageableSettings,
            typeof(EntityDeathState),
            true,
            null
        );
    }

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    public void ReturnAndSetDefaultState() => Destroy(SceneObject);

    /// <summary>Does nothing: the NPC has no attack state to strike through.</summary>
    public void Damage() { }

    protected override void Destroying()
    {
        base.Destroying();
        if (_checker is not null)
            _health.OnCurrentHealthUpdated -= _checker.Check;
    }
}
