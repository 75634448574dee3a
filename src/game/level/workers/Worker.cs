using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A fisherman who works for the player: it sails to the nearest crystal harvest it can reach, breaks it with
/// the damage of the worker upgrade building, fills its own storage, unloads at a storage building and starts
/// again. Enemies can knock it down; the player's touch gets it up again.
/// </summary>
public sealed class Worker : Component, IDamageableProvider
{
    /// <summary>Seconds of the pause before each trip.</summary>
    public const float DURATION = 1.75f;

    /// <summary>Steers its boat.</summary>
    [Authored]
    private Mover? _mover;

    /// <summary>The load display over the boat, hidden while the worker is down.</summary>
    [Authored]
    private UI_ManyWorkerCompositeResourceStorage? _ui_storage;

    /// <summary>The sensor that the player touches to revive it.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>Plays "Speed", "attack", "Attack_Speed_Multiplier" and "dead".</summary>
    [Authored]
    private Animator? _animator;

    /// <summary>The speech bubble of a worker that is down.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>Played when it is revived.</summary>
    [Authored]
    private ParticleSystem?[] _particles = [];

    /// <summary>The settings of its damageable.</summary>
    [Authored]
    private DamageableSettings _damageableSettings = new();

    /// <summary>The health it starts with and its most.</summary>
    [Authored]
    private HealthSettings _healthSettings = new();

    private IStateMachine? _stateMachine;
    private IHealthChecker? _checker;

    public IDamageable? Damageable { get; private set; }

    public IHealth? Health { get; private set; }

    public Vector3 StartingPosition { get; private set; }

    public CompositeResourceStorage? Storage { get; private set; }

    /// <summary>The machine's current state; none before <see cref="Begin"/>.</summary>
    public IState? Current => _stateMachine?.Current;

    Transform IDamageableProvider.Transform => Transform;

    public bool Destroyed => IsBeingDestroyed;

    public void Initialize(
        Transform? pivot,
        string name,
        WorkerUpgradeBuilding workerUpgradeBuilding,
        CompositeResourceStorage storage
    )
    {
        // The object's name is the worker's name.
        SceneObject.Name = name;
        if (pivot.Exists())
            _mover!.WarpAgent(pivot!.Position);
        if (_particle.Exists())
            _particle!.Stop(true);
        Storage = storage;
        var health = new EntityHealth(_healthSettings);
        Health = health;
        var animator = _animator!;
        IState[] states =
        [
            new WaitBeforeSailingState(storage, this, DURATION),
            new SailInZoneState(storage, _mover!, workerUpgradeBuilding, animator),
            new ReturnToFishermanBuilding(_mover!, this, workerUpgradeBuilding, animator),
            new WaitNearFishermanBuildingState(storage, _mover!, this, workerUpgradeBuilding, animator),
            new WorkerDeathState(storage, animator, _detection, _particle, _particles, health),
        ];
        _stateMachine = new StateMachine(states, states[0]);
        Damageable = new WorkerDamageable(_stateMachine, health, _damageableSettings);
        StartingPosition = Transform.Position;
        _checker = new EntityHealthChecker(_stateMachine, typeof(WorkerDeathState));
        health.OnCurrentHealthUpdated += _checker.Check;
    }

    public void Begin() => _stateMachine?.Begin();

    /// <summary>Back at the start with full health, about to set out again.</summary>
    public void TeleportBack()
    {
        if (Health is null || _stateMachine is null)
            return;
        Health.Current = Health.Maximum;
        _mover!.WarpAgent(StartingPosition);
        _stateMachine.Set(typeof(WaitBeforeSailingState));
    }

    /// <summary>A worker has no hit feedback of its own.</summary>
    public void Animate() { }

    protected override void Frame()
    {
        if (_stateMachine is null)
            return;
        if (_ui_storage.Exists())
            _ui_storage!.SceneObject.SetActive(_stateMachine.Current is not WorkerDeathState);
        _stateMachine.Tick();
    }

    protected override void Destroying()
    {
        if (Health is not null && _checker is not null)
            Health.OnCurrentHealthUpdated -= _checker.Check;
    }
}
