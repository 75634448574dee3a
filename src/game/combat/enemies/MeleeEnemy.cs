using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The wave enemy of a defended room. The wave runner places it, hands it a path and its place in the group;
/// it waits in its ring slot at the start of the path, sets off when begun (dropping from the sky if it makes
/// an entrance), fights the first foe it meets, and dies when beaten or when it has walked far past the path.
/// Every hit it takes is announced for the damage pop-ups.
/// </summary>
public sealed class MeleeEnemy : RoomSpawnable, IDamageableProvider
{
    /// <summary>Seconds an enemy prepared ahead of its wave waits before it is put together.</summary>
    private const float ComposeDelay = 0.25f;

    /// <summary>Height an entrance starts from, world units.</summary>
    private const float EntranceHeight = 25f;

    /// <summary>Speed an entrance starts falling at, units per second.</summary>
    private const float EntranceSpeed = 40f;

    /// <summary>How much the fall quickens, units per second each second.</summary>
    private const float EntranceGravity = 19f;

    /// <summary>The body moved by the knockback slide.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>Marks a boss-grade enemy: its death bursts and counts for the trophy, and it never heals.</summary>
    [Authored]
    private TrophyName? _trophy;

    /// <summary>Plays the named clips below.</summary>
    [Authored]
    private BakedClipPlayer? _animator;

    /// <summary>The health bar floating over it.</summary>
    [Authored]
    private UI_WorldHealth? _ui_health;

    /// <summary>A boss-grade enemy's burst at death.</summary>
    [Authored]
    private ParticleSystem? _explosionParticle;

    /// <summary>The body a boss-grade enemy hides when it bursts.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Clip played while it fights.</summary>
    [Authored]
    private string _attackAnimation = "";

    /// <summary>Clip played when it stops walking.</summary>
    [Authored]
    private string _idleAnimation = "";

    /// <summary>Clip played while it walks.</summary>
    [Authored]
    private string _runningAnimation = "";

    /// <summary>Clip of its death.</summary>
    [Authored]
    private string _dyingAnimation = "";

    /// <summary>Clip played whenever it is enabled.</summary>
    [Authored]
    private string _tauntAnimation = "";

    /// <summary>Whether it enters by falling from the sky.</summary>
    [Authored]
    private bool _specialEntrance;

    /// <summary>The camera shake of its landing.</summary>
    [Authored]
    private ShakePreset? _specialSkake;

    /// <summary>Experience it drops at death.</summary>
    [Authored]
    private int _experienceGain;

    /// <summary>Seconds from engaging a foe to the first hit.</summary>
    [Authored]
    private float _attackDelay = 0.75f;

    /// <summary>Seconds between hits.</summary>
    [Authored]
    private float _afterAttackDelay = 0.3f;

    /// <summary>Bonus prizes rolled at its death.</summary>
    [Authored]
    private DropTableSettings? _dropTableSettings;

    /// <summary>How it heals once left alone.</summary>
    [Authored]
    private RegenerateHealthEffectSettings _regenerationSettings = new();

    /// <summary>How long it must go unhit before it heals.</summary>
    [Authored]
    private AfterDamagedAndWaitEffectSettings _damagedAddEffectSettings = new();

    /// <summary>Centre and radius of its search for foes.</summary>
    [Authored]
    private EntityInRangeCheckerSettings _checkerSettings = new();

    /// <summary>Its side, how many may fight it at once, its weight and its hit feedback.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>Its walking speed.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new();

    /// <summary>Its starting and greatest health.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    /// <summary>Damage of one hit.</summary>
    [Authored]
    private EntityDamageSettings _baseDamageSettings = new();

    /// <summary>The push its hits carry.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    /// <summary>The resources it drops at death.</summary>
    [Authored]
    private ResourceDropSettings _dropSettings = new();

    private IStateMachine? _stateMachine;
    private IEntityDamage? _entityDamage;
    private IHealth? _health;
    private EntityKnockbackState? _knockbackState;
    private IHealthChecker? _checker;
    private EnemyTryAttackState? _attackState;
    private EffectsHandler? _effectsHandler;
    private EntityDeathState? _deathState;
    private WaitAndExecute? _compose;
    private float _distance;
    private float _offset;
    private Vector3 _direction;
    private Spline? _spline;
    private bool _began;

    /// <summary>Raised by every hit a melee enemy takes, with the damage and the enemy, before its health changes.</summary>
    public static event Action<float, Transform>? OnDamaged;

    public IDamageable? Damageable { get; private set; }

    /// <summary>The foe it fights; set when it engages, cleared when the fight ends.</summary>
    public IDamageableProvider? Target { get; set; }

    /// <summary>True once its object is destroyed.</summary>
    public bool Destroyed { get; set; }

    public string AttackAnimation => _attackAnimation;

    public string IdleAnimation => _idleAnimation;

    public string RunningAnimation => _runningAnimation;

    public string DyingAnimation => _dyingAnimation;

    /// <summary>Its health; none until it is put together.</summary>
    public IHealth? Health => _health;

    /// <summary>Its machine; none until it is put together.</summary>
    public IStateMachine? StateMachine => _stateMachine;

    Transform IDamageableProvider.Transform => Transform;

    /// <summary>
    /// Called by the wave runner once it has spawned the enemy. The room and the distance are not used; a
    /// delayed enemy, prepared before its wave, is put together a moment later.
    /// </summary>
    public void Initialize(Room? room, int index, int total, Spline spline, float distance, bool delay)
    {
        if (!delay)
        {
            Add(index, total, spline);
            return;
        }
        _compose ??= new WaitAndExecute(this);
        _compose.Begin(ComposeDelay, () => Add(index, total, spline));
    }

    /// <summary>Takes its ring slot at the start of the path and builds its parts.</summary>
    public void Add(int index, int total, Spline spline)
    {
        _spline = spline;
        Place(total, index, spline.EvaluatePosition(0f, SplineSpace.Local), spline);
        IMover? mover = _rigidbody.Exists() ? new RigidbodyBasedMover(_rigidbody!, _animator) : null;
        var speed = new EntitySpeed(_speedSettings);
        var health = new EntityHealth(_healthSettings);
        _health = health;
        _entityDamage = new EntityDamage(_baseDamageSettings);
        if (_ui_health.Exists())
            _ui_health.Initialize(health);
        var checker = new CompositeEntityInRangeChecker<IDamageableProvider>(_checkerSettings);
        _knockbackState = new EntityKnockbackState(Transform, mover, typeof(EnemyIdleState), _damageableSettings);
        _attackState = new EnemyTryAttackState(
            Transform,
            this,
            _knockbackSettings,
            _attackDelay,
            _entityDamage,
            _animator,
            _afterAttackDelay,
            checker,
            this,
            this
        );
        _deathState = new EntityDeathState(
            _animator,
            this,
            _dropSettings,
            ReturnAndSetDefaultState,
            _visuals,
            _explosionParticle,
            _trophy,
            _dropTableSettings,
            _experienceGain,
            this,
            GetComponent<DamagedEffects>()
        );
        var idle = new EnemyIdleState(this, typeof(EnemyGoNearbyState));
        var walk = new EnemyGoNearbyState(
            this,
            Transform,
            speed,
            spline,
            0f,
            _offset,
            _direction,
            _animator,
            checker,
            this
        );
        _stateMachine = new StateMachine([idle, walk, _deathState, _attackState, _knockbackState], idle);
        (_checker, var damageable, _effectsHandler) = EnemyKit.Arm(
            _stateMachine,
            health,
            _knockbackState,
            _damageableSettings,
            true,
            InvokeDamaged,
            _regenerationSettings,
            _damagedAddEffectSettings,
            _trophy
        );
        Damageable = damageable;
        // Begun while it was still being put together: it sets off now.
        if (_began)
            SetOff();
    }

    /// <summary>
    /// Chooses its ring slot around the point from its index: the rings hold 1, 5, 10, 20, 30, 40 and 50
    /// enemies outwards. It stands on the point itself and keeps the slot as an offset from the path.
    /// </summary>
    public void Place(int num, int index, Vector3 point, Spline spline)
    {
        var (radius, slots, slot) = index switch
        {
            <= 0 => (0, num, index),
            <= 5 => (1, 5, index - 1),
            <= 15 => (2, 10, index - 6),
            16 => (2, num, 16),
            <= 36 => (3, 20, index - 17),
            37 => (3, num, 37),
            <= 68 => (4, 30, index - 38),
            <= 109 => (5, 40, index - 69),
            _ => (6, 50, index - 110),
        };
        var angle = 6.2831855f / slots * slot;
        // The centre has no angle to speak of, and a group of none would give one of no number.
        var ring = radius > 0 ? point + radius * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) : point;
        _direction = (point - ring).Normalized();
        _offset = Vector3.Distance(point, ring);
        _distance = 0f;
        Transform.Rotation = Rotations.LookRotation(spline.EvaluateTangent(0f, SplineSpace.Local), Vector3.UnitY);
        Transform.Position = point;
    }

    /// <summary>Sets it off; an enemy not yet put together sets off as soon as it is.</summary>
    public void Begin()
    {
        _began = true;
        if (_stateMachine is not null)
            SetOff();
    }

    private void SetOff()
    {
        if (_specialEntrance)
        {
            StartRoutine(Co_SpecialEntrance());
            return;
        }
        _stateMachine!.Begin();
        if (_spline.Exists())
            HoldFormation();
    }

    private IEnumerator Co_SpecialEntrance()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, EntranceHeight, position.Z);
        var speed = EntranceSpeed;
        while (Transform.Position.Y > 0f)
        {
            position = Transform.Position;
            position.Y -= speed * GameTime.Delta;
            speed += EntranceGravity * GameTime.Delta;
            if (position.Y < 0f)
            {
                MonoServices.Get<CameraShaker>()?.Shake(_specialSkake);
                position.Y = 0f;
            }
            Transform.Position = position;
            yield return null;
        }
        _stateMachine!.Begin();
    }

    protected override void Frame()
    {
        if (!_began)
        {
            if (_spline.Exists())
                HoldFormation();
            return;
        }
        // Until its machine runs (still being put together, or falling in) a heal would read as a death.
        if (_stateMachine?.Current is null)
            return;
        _effectsHandler!.Tick();
        _stateMachine.Tick();
    }

    private void HoldFormation() => Transform.Position = _spline!.EvaluatePosition(_distance) + _offset * _direction;

    /// <summary>Kills it without its resource drop.</summary>
    public void Die()
    {
        if (_health is null)
            return;
        _deathState!.DontDrop();
        _health.Current = 0f;
    }

    /// <summary>Strikes at once, as the fight's own hit does; for authored content such as clip events.</summary>
    public void Damage() => _attackState?.RealAttack();

    /// <summary>Removes it at once; for authored content.</summary>
    public void SelfDestroyAndDamageStage() => Destroy(SceneObject);

    public void PlayTaunt()
    {
        if (_animator.Exists())
            _animator.Play(_tauntAnimation);
    }

    /// <summary>Announces a hit it takes, before its health changes.</summary>
    public void InvokeDamaged(float amount) => OnDamaged?.Invoke(amount, Transform);

    /// <summary>The end of its death: it is removed.</summary>
    public void ReturnAndSetDefaultState() => Destroy(SceneObject);

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    protected override void BecameEnabled() => PlayTaunt();

    protected override void Destroying()
    {
        base.Destroying();
        if (_health is not null && _checker is not null)
            _health.OnCurrentHealthUpdated -= _checker.Check;
        Destroyed = true;
    }
}
