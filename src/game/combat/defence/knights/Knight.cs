using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A friendly foot soldier: it stands in its formation, picks the first enemy its sensor finds, turns to it and
/// strikes it at a fixed cadence until it dies, leaves its reach or can no longer be hurt.
/// </summary>
public sealed class Knight : RoomSpawnable, IDamageableProvider
{
    /// <summary>Not read: knights do not walk.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>Not read: knights do not walk.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new();

    /// <summary>Receives the bools "attack" and "dead".</summary>
    [Authored]
    private Animator? _animator;

    /// <summary>The floating health bar, if any.</summary>
    [Authored]
    private UI_WorldHealth? _ui_health;

    /// <summary>Whether the knight never attacks and dies quickly.</summary>
    [Authored]
    private bool _defenceless;

    /// <summary>Whether the knight looks for enemies.</summary>
    [Authored]
    private bool _shouldAttack;

    /// <summary>Whether the knight plays its death animation.</summary>
    [Authored]
    private bool _animate;

    /// <summary>Not read.</summary>
    [Authored]
    private float _stopppingDistance = 2.5f;

    /// <summary>Seconds from entering the attack to the first blow.</summary>
    [Authored]
    private float _attackDelay = 0.75f;

    /// <summary>Seconds between blows.</summary>
    [Authored]
    private float _afterAttackDelay = 0.3f;

    /// <summary>The range sensor's centre and radius.</summary>
    [Authored]
    private EntityInRangeCheckerSettings _checkerSettings = new();

    /// <summary>Team, attackers limit and hit feedback.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>The knight's health.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>The knight's blow.</summary>
    [Authored]
    private EntityDamageSettings _baseDamageSettings = new();

    private IStateMachine? _stateMachine;
    private IEntityDamage? _entityDamage;
    private IHealth? _health;
    private IHealthChecker? _checker;
    private IHealth? _healthStage;
    private bool _begun;

    /// <summary>Raised on every hit taken, with the damage and the knight's transform.</summary>
    public static event Action<float, Transform>? OnDamaged;

    public IDamageable? Damageable { get; private set; }

    /// <summary>The enemy under attack.</summary>
    public IDamageableProvider? Target { get; set; }

    public bool Destroyed { get; private set; }

    Transform IDamageableProvider.Transform => Transform;

    public IStateMachine? StateMachine => _stateMachine;

    /// <summary>Builds the knight; <paramref name="health"/> is the stage health it stands for, if any.</summary>
    public void Initialize(IHealth? health)
    {
        _healthStage = health;
        var looker = new TransformBasedLooker(Transform);
        _health = new EntityHealth(_healthSettings);
        _entityDamage = new EntityDamage(_baseDamageSettings);
        if (_ui_health.Exists())
            _ui_health!.Initialize(_health);
        var checker = new CompositeEntityInRangeChecker<IDamageableProvider>(_checkerSettings.Copy());
        var attacks = !_defenceless && _shouldAttack;
        var idle = new KnightIdleState(this, _defenceless, _shouldAttack);
        var check = new KnightCheckState(this, checker, looker);
        var death = new KnightDeathState(this, _animator, ReturnAndSetDefaultState, _defenceless, _animate);
        var attack = new KnightAttackState(
            this,
            _attackDelay,
            _afterAttackDelay,
            _entityDamage,
            _animator,
            checker,
            looker
        );
        _stateMachine = new StateMachine([idle, check, death, attack], attacks ? check : idle);
        _checker = new EntityHealthChecker(_stateMachine, typeof(KnightDeathState));
        _health.OnCurrentHealthUpdated += _checker.Check;
        Damageable = new EntityDamageable(
            _stateMachine,
            _health,
            null,
            _damageableSettings,
            typeof(KnightDeathState),
            true,
            InvokeDamaged
        );
    }

    /// <summary>The death state's end: the stage health loses the point this knight stood for.</summary>
    public void ReturnAndSetDefaultState()
    {
        if (_healthStage is not null)
            _healthStage.Current -= 1f;
        SceneObject.Destroy();
    }

    public void SelfDestroyAndDamageStage() => SceneObject.Destroy();

    public void InvokeDamaged(float amount) => OnDamaged?.Invoke(amount, Transform);

    /// <summary>Hit feedback: nothing.</summary>
    public void Animate() { }

    protected override void Frame()
    {
        if (_stateMachine is null)
            return;
        if (!_begun)
        {
            _begun = true;
            _stateMachine.Begin();
        }
        _stateMachine.Tick();
    }

    protected override void Destroying()
    {
        // A knight gone in mid-attack gives up its place among its target's attackers.
        if (_stateMachine?.Current is KnightAttackState attack)
            attack.End();
        base.Destroying();
        Destroyed = true;
        if (_health is not null && _checker is not null)
            _health.OnCurrentHealthUpdated -= _checker.Check;
    }
}
