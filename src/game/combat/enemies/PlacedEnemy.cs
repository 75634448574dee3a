using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Base of the enemies a level places where they stand (the shooter, the kamikaze and the spawner monster):
/// each is put together from the creature kit when created, with its own machine, and refuses hits as any
/// creature outside a fight does.
/// </summary>
public abstract class PlacedEnemy : RoomSpawnable, IDamageableProvider
{
    /// <summary>The body moved by the knockback slide.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>The animator its states drive.</summary>
    [Authored]
    protected Animator? _animator;

    /// <summary>When set, it never heals.</summary>
    [Authored]
    private TrophyName? _trophy;

    /// <summary>The health bar floating over it.</summary>
    [Authored]
    private UI_WorldHealth? _ui_health;

    /// <summary>How it heals once left alone.</summary>
    [Authored]
    private RegenerateHealthEffectSettings _regenerationSettings = new();

    /// <summary>How long it must go unhit before it heals.</summary>
    [Authored]
    private AfterDamagedAndWaitEffectSettings _damagedAddEffectSettings = new();

    /// <summary>Its side and its hit feedback.</summary>
    [Authored]
    protected DamageableSettings _damageableSettings = new();

    /// <summary>Its starting and greatest health.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    private IStateMachine? _stateMachine;
    private IHealth? _health;
    private EntityKnockbackState? _knockbackState;
    private IHealthChecker? _checker;
    private EffectsHandler? _effectsHandler;

    public IDamageable? Damageable { get; private set; }

    public bool Destroyed => IsBeingDestroyed;

    public IHealth? Health => _health;

    public IStateMachine? StateMachine => _stateMachine;

    Transform IDamageableProvider.Transform => Transform;

    /// <summary>The states of its machine, the default first; the health is built, the damageable not yet.</summary>
    protected abstract IState[] States(IHealth health, EntityKnockbackState knockback);

    protected override void Awakened()
    {
        IMover? mover = _rigidbody.Exists() ? new RigidbodyBasedMover(_rigidbody!, _animator) : null;
        var health = new EntityHealth(_healthSettings);
        _health = health;
        if (_ui_health.Exists())
            _ui_health.Initialize(health);
        _knockbackState = new EntityKnockbackState(Transform, mover, typeof(EnemyIdleState), _damageableSettings);
        var states = States(health, _knockbackState);
        _stateMachine = new StateMachine(states, states[0]);
        (_checker, var damageable, _effectsHandler) = EnemyKit.Arm(
            _stateMachine,
            health,
            _knockbackState,
            _damageableSettings,
            true,
            null,
            _regenerationSettings,
            _damagedAddEffectSettings,
            _trophy
        );
        Damageable = damageable;
    }

    protected override void Started() => _stateMachine?.Begin();

    protected override void Frame()
    {
        _effectsHandler?.Tick();
        _stateMachine?.Tick();
    }

    /// <summary>Removes it.</summary>
    public void ReturnAndSetDefaultState() => Destroy(SceneObject);

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    protected override void Destroying()
    {
        base.Destroying();
        if (_health is not null && _checker is not null)
            _health.OnCurrentHealthUpdated -= _checker.Check;
    }
}
