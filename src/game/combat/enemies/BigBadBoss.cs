using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The story boss a level places once. It waits behind a portal until the player drives into its first
/// sensor, then appears amid exploding buildings, takes the princess and wakes its enemies, flies to the far
/// end of the level and waits there; a drive into its second sensor sends it back through the portal for
/// good. Its progress is stored, so each step happens once, and it finishes at once when the level changes.
/// No attack can hurt it.
/// </summary>
public sealed class BigBadBoss : Component, IDamageableProvider
{
    private const string DataKey = "BigBadBoss_Data";

    /// <summary>The body moved during the flight.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>The explosion of its appearance.</summary>
    [Authored]
    private ParticleSystem? _explosionParticle;

    /// <summary>The burst it appears through.</summary>
    [Authored]
    private ParticleSystem? _portalAppear;

    /// <summary>Its enemies, kept inactive until it appears.</summary>
    [Authored]
    private SceneObject?[] _enemiesToSpawn = [];

    /// <summary>Destroyed when it appears.</summary>
    [Authored]
    private DestroyableBuilding?[] _buildingsToExplode = [];

    /// <summary>Removed from the level once it has appeared in an earlier visit.</summary>
    [Authored]
    private DestroyableBuilding?[] _npcs = [];

    /// <summary>Shown until it appears.</summary>
    [Authored]
    private SceneObject? _princess;

    /// <summary>The sensor whose entry starts its appearance.</summary>
    [Authored]
    private PlayerDetection? _explosionDetection;

    /// <summary>The portal before its appearance and before its departure.</summary>
    [Authored]
    private ParticleSystem? _portal;

    /// <summary>The sensor whose entry, after its flight, starts its departure.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>Told "Taunt" at the appearance, and the flight's movement.</summary>
    [Authored]
    private Animator? _animator;

    /// <summary>When set, it never heals.</summary>
    [Authored]
    private TrophyName? _trophy;

    /// <summary>How it heals once left alone.</summary>
    [Authored]
    private RegenerateHealthEffectSettings _regenerationSettings = new();

    /// <summary>How long it must go unhit before it heals.</summary>
    [Authored]
    private AfterDamagedAndWaitEffectSettings _damagedAddEffectSettings = new();

    /// <summary>Its side and hit feedback.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>Its flight speed.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new();

    /// <summary>Its starting and greatest health.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    private IStateMachine? _stateMachine;
    private IHealth? _health;
    private EntityKnockbackState? _knockbackState;
    private IHealthChecker? _checker;
    private EffectsHandler? _effectsHandler;
    private RecordPersistence<BigBossData>? _persistence;
    private Levels? _dungeon;
    private BigBossData _data = new();

    public IDamageable? Damageable { get; private set; }

    /// <summary>It has appeared.</summary>
    public bool Spawned { get; set; }

    /// <summary>It has reached the end of its flight.</summary>
    public bool FlewToDestination { get; set; }

    /// <summary>It is gone for good.</summary>
    public bool Disappeared { get; set; }

    public IStateMachine? StateMachine => _stateMachine;

    public IHealth? Health => _health;

    public bool Destroyed => IsBeingDestroyed;

    Transform IDamageableProvider.Transform => Transform;

    protected override void Awakened()
    {
        _dungeon = MonoServices.Get<Levels>();
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged += SaveAllAndDestroy;
        _persistence = new RecordPersistence<BigBossData>(DataKey, new BigBossData());
        Load();
        foreach (var enemy in _enemiesToSpawn)
            if (enemy.Exists())
                enemy.SetActive(Spawned);
        if (_princess.Exists())
            _princess.SetActive(!Spawned);
        if (Spawned)
            foreach (var npc in _npcs)
                if (npc.Exists())
                    Destroy(npc.SceneObject);
        if (Disappeared)
        {
            Destroy(SceneObject);
            return;
        }
        Build();
    }

    private void Build()
    {
        var looker = new TransformBasedLooker(Transform);
        var mover = _rigidbody.Exists() ? new RigidbodyBasedMover(_rigidbody!, _animator) : null;
        var speed = new EntitySpeed(_speedSettings);
        var health = new EntityHealth(_healthSettings);
        _health = health;
        _knockbackState = new EntityKnockbackState(Transform, mover, typeof(EnemyIdleState), _damageableSettings);
        var wait = new BigBadBossWaitToEnterDestruction(
            this,
            _explosionDetection,
            _portal,
            _princess,
            _explosionParticle,
            _buildingsToExplode,
            _enemiesToSpawn,
            _portalAppear,
            _animator
        );
        var idle = new BigBadBossIdleState(this, looker, _portal);
        var fly = new BigBadBossFlyToEndLevel(mover, looker, speed, this);
        _stateMachine = new StateMachine([wait, idle, fly], wait);
        // Its damageable refuses every hit: no attack can hurt it.
        (_checker, var damageable, _effectsHandler) = EnemyKit.Arm(
            _stateMachine,
            health,
            _knockbackState,
            _damageableSettings,
            false,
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

    public void Load()
    {
        _data = _persistence!.Load();
        Spawned = _data.Spawned;
        FlewToDestination = _data.FlewToDestination;
        Disappeared = _data.Disappeared;
    }

    public void Save()
    {
        _data = new BigBossData
        {
            FlewToDestination = FlewToDestination,
            Disappeared = Disappeared,
            Spawned = Spawned,
        };
        _persistence?.Save(_data);
    }

    /// <summary>The level is changing: whatever of its story is left happens at once, and it never returns.</summary>
    public void SaveAllAndDestroy()
    {
        if (!Spawned)
        {
            foreach (var building in _buildingsToExplode)
                if (building.Exists())
                    building.DestroyBuilding();
            if (_princess.Exists())
                _princess.SetActive(false);
        }
        Disappeared = true;
        Spawned = true;
        FlewToDestination = true;
        Save();
        Destroy(SceneObject);
    }

    /// <summary>Whether the player's vehicle is inside the sensor of its departure.</summary>
    public bool ShouldGoToDestination2() => _detection.Exists() && _detection.Player.Exists();

    /// <summary>Removes it.</summary>
    public void ReturnAndSetDefaultState() => Destroy(SceneObject);

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    protected override void Destroying()
    {
        if (_dungeon.Exists())
            _dungeon.OnIndexChanged -= SaveAllAndDestroy;
        if (_health is not null && _checker is not null)
            _health.OnCurrentHealthUpdated -= _checker.Check;
    }
}
