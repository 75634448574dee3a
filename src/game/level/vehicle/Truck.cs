using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The player's vehicle: its tank, its four states (idle, waiting for a touch, driving, destroyed), its
/// passenger seats and pick-up radius. It smashes obstacles for fuel and is what traffic and mines destroy.
/// </summary>
public sealed class Truck : Component, IBaggageProvider
{
    /// <summary>Prefix of the vehicle's stored keys, so that each vehicle keeps its own progress.</summary>
    [Authored]
    private string _name = "Monster_Truck";

    /// <summary>The crash sound.</summary>
    [Authored]
    private Audio? _audio;

    /// <summary>The engine sound.</summary>
    [Authored]
    private AudioSource? _driveAudio;

    /// <summary>The rigid body that moves the vehicle.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>Shown while the booster push exceeds 10 units per second.</summary>
    [Authored]
    private ParticleSystem?[] _boosterParticles = [];

    /// <summary>What the ground ray hits.</summary>
    [Authored]
    private LayerMask _groundMask = LayerMask.All;

    /// <summary>Origin of the ground ray.</summary>
    [Authored]
    private Transform? _groundRay;

    /// <summary>The pick-up radius.</summary>
    [Authored]
    private RadiusVisualization? _radius;

    /// <summary>Emitting while the vehicle turns.</summary>
    [Authored]
    private ParticleSystem?[] _smoke = [];

    /// <summary>Played on destruction.</summary>
    [Authored]
    private ParticleSystem?[] _deathParticles = [];

    /// <summary>The body, hidden on destruction.</summary>
    [Authored]
    private SceneObject? _visualMesh;

    /// <summary>Tilted while turning.</summary>
    [Authored]
    private Transform?[] _flipTransform = [];

    /// <summary>The camera shake on destruction.</summary>
    [Authored]
    private ShakePreset? _dieShake;

    /// <summary>The passenger seats.</summary>
    [Authored]
    private Baggage? _baggage;

    /// <summary>Must match the level that uses this vehicle.</summary>
    [Authored]
    private LevelType _levelType;

    /// <summary>The fuel table, one row per fuel level.</summary>
    [Authored]
    private FuelSettings[] _fuelSettings = [new FuelSettings { Fuel = 100f, Seconds = 30f }];

    /// <summary>How the vehicle drives.</summary>
    [Authored]
    private TruckSettings _truckSettings = new();

    private DriveState? _driveState;

    public Fuel Fuel { get; private set; } = null!;

    public IStateMachine StateMachine { get; private set; } = null!;

    /// <summary>Raised after each smashed obstacle with the fuel gained and the obstacle.</summary>
    public static event Action<float, Transform>? OnGained;

    /// <summary>The ground boosters whose trigger the vehicle is inside.</summary>
    public List<GroundBooster> Boosters { get; } = [];

    public DriveState DriveState => _driveState!;

    public RadiusVisualization? Radius => _radius;

    public Baggage? Baggage => _baggage;

    public LevelType Type => _levelType;

    public bool IsAlive => StateMachine?.Current is not VehicleDestroyedState;

    public bool IsDriving => StateMachine?.Current is DriveState;

    private static ILogger Debug => Debugger.Logger<DebugLogger>();

    protected override void Awakened()
    {
        Fuel = new Fuel(_fuelSettings, _name);
        _driveState = new DriveState(
            Transform,
            _truckSettings.Copy(),
            _flipTransform,
            _smoke,
            Fuel,
            _rigidbody,
            _groundRay,
            _groundMask,
            this,
            _levelType,
            _name,
            _driveAudio
        );
        IState[] states =
        [
            new NothingState(),
            new WaitTouchState(typeof(DriveState)),
            _driveState,
            new VehicleDestroyedState(_deathParticles, _visualMesh, _dieShake, Fuel, _audio),
        ];
        StateMachine = new StateMachine(states, states[0]);
        Fuel.SetCurrentToMaximum();
    }

    /// <summary>
    /// Hands the vehicle a machine of its owner's in place of its driving states, before it starts: a walking
    /// player built on this type is moved by its own states, which windows then switch by type.
    /// </summary>
    public void UseStateMachine(IStateMachine machine) => StateMachine = machine;

    protected override void Started() => StateMachine.Begin();

    protected override void Frame() => StateMachine.Tick();

    protected override void LateFrame()
    {
        var extra = _driveState!.MagnitudeExtra;
        foreach (var particles in _boosterParticles)
        {
            if (!particles.Exists())
                continue;
            if ((particles.EmissionEnabled && extra <= 10f) || !IsAlive)
                particles.EmissionEnabled = false;
            else if (!particles.EmissionEnabled && extra > 10f)
                particles.EmissionEnabled = true;
        }
    }

    public void SetNothingState() => StateMachine.Set(typeof(NothingState));

    public void SetWaitState() => StateMachine.Set(typeof(WaitTouchState));

    public void SetMoveState() => StateMachine.Set(typeof(DriveState));

    /// <summary>The crash. A vehicle idling behind the victory window is not destroyed: the victory stands.</summary>
    public void SelfDestructState()
    {
        if (MonoServices.Get<UI_Victory>() is { Showing: true })
            return;
        StateMachine.Set(typeof(VehicleDestroyedState));
    }

    public void SelfDestruct() => Destroy(SceneObject);

    public void IncreaseSpeedAndAcceleration(Vector3 direction, float speed, float acceleration) =>
        _driveState!.IncreaseSpeedAndAcceleration(direction, speed);

    public void DecreaseSpeedAndAcceleration(Vector3 direction, float speed, float acceleration) =>
        _driveState!.DecreaseSpeedAndAcceleration(direction, speed);

    /// <summary>A collider inside the pick-up radius: a waiting passenger is offered a seat.</summary>
    public void ColliderEntered(Collider collider)
    {
        if (!collider.SceneObject.TryGetComponent<BaggageClient>(out var client))
            return;
        Debug.Log("Peep Detected :: " + SceneObject.Name);
        client.Check(this);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.TryGetComponent<GroundBooster>(out var booster) && !Boosters.Contains(booster))
            Boosters.Add(booster);
        if (!IsAlive)
            return;
        if (
            !other.SceneObject.TryGetComponent<Destructable>(out var obstacle)
            || obstacle.DieOnHit
            || !obstacle.CanDestroy
        )
            return;
        var amount = obstacle.DestroyAndReceiveFuel(Transform.Position - new Vector3(0f, 7f, 0f));
        Fuel.Increase(amount);
        MonoServices.Get<UI_Fuel>()?.AmountAdded();
        OnGained?.Invoke(amount, obstacle.Transform);
        _driveState!.Hit();
    }

    protected override void TriggerExited(Collider other)
    {
        if (other.SceneObject.TryGetComponent<GroundBooster>(out var booster))
            Boosters.Remove(booster);
    }
}
