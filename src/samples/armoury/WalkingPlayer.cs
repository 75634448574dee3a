using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// The player on foot of the sample scenes. It sits on a vehicle-typed template, becomes the spawned player and
/// gives the vehicle a machine of joystick walking, idling and dying, so that windows freeze and release it by
/// type. It owns the walker, its health and damageable, its effects, its two weapons, its load and its
/// experience, which hits and kills feed.
/// </summary>
public sealed class WalkingPlayer : Component, IDamageableProvider
{
    /// <summary>Experience for every swing that lands.</summary>
    private const float ExperiencePerHit = 1f;

    /// <summary>Experience for every creature that dies.</summary>
    private const float ExperiencePerKill = 5f;

    [Authored]
    private Rigidbody? _rigidbody;

    [Authored]
    private Animator? _animator;

    /// <summary>Its side, its hit feedback and the point its hurts are reported from.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new() { Team = DamageableTeam.Player, CheckJoystickState = true };

    [Authored]
    private HealthSettings _healthSettings = new() { Starting = 100f, Maximum = 100f };

    /// <summary>Walking speed, units per second.</summary>
    [Authored]
    private SpeedSettings _speedSettings = new() { Current = 5f };

    [Authored]
    private EntityDamageSettings _damageSettings = new() { Damage = 10f };

    /// <summary>What the defeat window says when the hero falls.</summary>
    [Authored]
    private string _defeatText = "You were knocked out!";

    /// <summary>The defeat window's picture when the hero falls; the window's own when empty.</summary>
    [Authored]
    private Sprite? _defeatIcon;

    /// <summary>The dead zone of a drag.</summary>
    [Authored]
    private MovableByJoystickSettings _movableSettings = new() { DistanceRequired = 10f };

    /// <summary>The hands and the slots of its two weapons.</summary>
    [Authored]
    private AttackSystemSettings _attackSettings = new();

    /// <summary>The sensor that tells whether anything is in reach.</summary>
    [Authored]
    private WalkedInZone? _walkedInZone;

    /// <summary>The load it carries on its back.</summary>
    [Authored]
    private StackingInventory? _load;

    /// <summary>The experience each level needs, in the rows' fuel column.</summary>
    [Authored]
    private FuelSettings[] _experienceTable = [new() { Fuel = 10f }, new() { Fuel = 20f }, new() { Fuel = 40f }];

    /// <summary>What each level beyond the table needs more than the one before.</summary>
    [Authored]
    private int _experienceIncrease = 20;

    [Authored]
    private RegenerateHealthEffectSettings _regenerationSettings = new();

    [Authored]
    private AfterDamagedAndWaitEffectSettings _damagedSettings = new();

    /// <summary>Played when it falls.</summary>
    [Authored]
    private Audio? _deathAudio;

    [Authored]
    private UI_WorldHealth? _ui_health;

    private Truck? _truck;
    private SpawnedPlayer? _spawned;
    private StateMachine? _machine;
    private EntityMovableByJoystick? _walker;
    private PlayerDeathState? _death;
    private EffectsHandler? _effects;
    private AttackSystem? _attacks;

    public IHealth Health { get; private set; } = null!;

    public IDamageable? Damageable { get; private set; }

    public Experience Experience { get; private set; } = null!;

    public AttackSystem? Attacks => _attacks;

    public bool Destroyed => IsBeingDestroyed;

    Transform IDamageableProvider.Transform => Transform;

    /// <summary>Its own hit feedback is its damageable's.</summary>
    public void Animate() { }

    protected override void Awakened()
    {
        _truck = GetComponent<Truck>();
        _spawned = MonoServices.Get<SpawnedPlayer>();
        if (_spawned is not null)
            _spawned.Player = _truck;
        Health = new EntityHealth(_healthSettings);
        if (_ui_health.Exists())
            _ui_health.Initialize(Health);
        var speed = new EntitySpeed(_speedSettings);
        var damage = new EntityDamage(_damageSettings);
        var mover = new RigidbodyBasedMover(_rigidbody!, _animator);
        _walker = new EntityMovableByJoystick(
            _movableSettings,
            mover,
            speed,
            new TransformBasedLooker(Transform),
            _truck
        );
        _death = new PlayerDeathState(_animator, this, Fallen, _load, Transform, _deathAudio);
        IState[] states = [new MovableByJoystickState(_walker, _animator), new EntityIdleState(_animator), _death];
        _machine = new StateMachine(states, states[0]);
        _truck?.UseStateMachine(_machine);
        Health.OnCurrentHealthUpdated += new PlayerHealthChecker(_machine).Check;
        Damageable = new EntityDamageable(
            _machine,
            Health,
            null,
            _damageableSettings,
            typeof(PlayerDeathState),
            true,
            null
        );
        _effects = new DefaultEffectsHandler(Health, Damageable, _regenerationSettings, _damagedSettings, true);
        _effects.Build();
        _attacks = new AttackSystem(
            _attackSettings,
            damage,
            _animator,
            this,
            Transform,
            DamageableTeam.Player,
            MonoServices.Get<Weapons>(),
            _walkedInZone,
            _truck
        );
        Experience = new Experience(Transform, _experienceTable, _experienceIncrease);
        MonoServices.Get<UI_Experience>()?.Initialize(Experience);
        EntityDeathState.OnDeath += Killed;
        MeleeAttack.OnStaticMiddle += Hit;
    }

    protected override void Started() => _attacks?.Begin();

    protected override void PhysicsStep() => _walker?.TickFixedUpdate();

    protected override void Frame()
    {
        _effects?.Tick();
        // It swings at what is in reach once it stands still: the sword at crystals, the bow at enemies.
        if (_attacks is null || _machine?.Current is not MovableByJoystickState || _walker!.TimeNotMoving <= 0f)
            return;
        if (_attacks.Available(true))
            _attacks.ManuallyAttack(true);
        else if (_attacks.Available(false))
            _attacks.ManuallyAttack(false);
    }

    protected override void Destroying()
    {
        EntityDeathState.OnDeath -= Killed;
        MeleeAttack.OnStaticMiddle -= Hit;
        _attacks?.Dispose();
        // A hero that goes while it walks never ends its walking state: the joystick would keep steering it.
        if (_walker is not null && MonoServices.Get<Joystick>() is { } joystick && joystick.Contains(_walker))
            joystick.Remove(_walker);
        if (_spawned.Exists() && ReferenceEquals(_spawned.Player, _truck))
            _spawned.Player = null;
    }

    private void Killed() => Experience.Increase(ExperiencePerKill, Transform);

    private void Hit() => Experience.Increase(ExperiencePerHit, Transform);

    /// <summary>The bag spills where it fell, and the defeat window opens.</summary>
    private void Fallen()
    {
        if (MonoServices.Get<PlayerResources>() is { } resources)
            foreach (var resource in resources.Resources.GetAllCrystals())
                _death?.Drop(resource);
        if (MonoServices.Get<UI_Death>() is not { } window)
            return;
        window.Open(false);
        window.Describe(_defeatText, _defeatIcon);
    }
}
