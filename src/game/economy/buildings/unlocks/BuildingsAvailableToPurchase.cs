using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The reveal queue: buildings that have just become available for purchase hide their site and wait here. The
/// tour freezes the player, flies the camera to each in turn, reveals it with its particle, then flies back to
/// the player and gives control back. Without a spawned player the buildings are revealed at once, with no tour.
/// </summary>
public sealed class BuildingsAvailableToPurchase : MonoService
{
    /// <summary>Pause between freezing the player and the first flight, in seconds.</summary>
    [Authored]
    private float _waitBeforeBegin = 1.5f;

    /// <summary>Pause after each arrival, in seconds.</summary>
    [Authored]
    private float _waitAfterUnlock = 1.2f;

    private readonly Queue<IBuilding> _acquirable = new();
    private IBuilding? _current;
    private Transform? _flight;
    private bool _flying;
    private SpawnedPlayer? _spawnedPlayer;
    private DefaultCamera? _camera;
    private WaitAndExecute _waitAndExecute = null!;

    public bool InsideTown { get; set; }

    /// <summary>True from the freeze until control is given back.</summary>
    public bool Running { get; private set; }

    public int Queued => _acquirable.Count;

    protected override void Initialization()
    {
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _camera = MonoServices.Get<DefaultCamera>();
        _waitAndExecute = new WaitAndExecute(this);
    }

    /// <summary>Does nothing.</summary>
    protected override void BecameEnabled() { }

    /// <summary>Does nothing.</summary>
    protected override void BecameDisabled() { }

    public void Add(IBuilding building) => TryQueue(building);

    /// <summary>
    /// A flight whose building went (its level was torn down) or whose camera was handed elsewhere never arrives:
    /// the tour takes it as arrived, so that the building is revealed and the player gets control back.
    /// </summary>
    protected override void Frame()
    {
        if (!_flying)
            return;
        if (
            !_flight.Exists()
            || !_camera.Exists()
            || _camera!.State != CameraState.NewBuilding
            || _camera.Followable != _flight
        )
            Arrive();
    }

    /// <summary>Queues the building and starts the tour after the delay, unless a tour already runs and will take it.</summary>
    public void AddPlayWithDelay(IBuilding building, float delay)
    {
        // The one delayed call may hold a tour's pause: a running tour reaches the new building by itself.
        if (TryQueue(building) && !Running)
            _waitAndExecute.Begin(delay, ForceBegin);
    }

    public void ForceBegin()
    {
        if (OneQueued())
            Play();
    }

    public void SetInsideTown(bool inside)
    {
        InsideTown = inside;
        if (inside && OneQueued())
            Play();
    }

    public void TryBegin()
    {
        if (InsideTown && OneQueued())
            Play();
    }

    private bool OneQueued()
    {
        ForgetGone();
        return _acquirable.Count == 1;
    }

    /// <summary>Buildings of a level torn down while they waited can never be shown, and must not be counted.</summary>
    private void ForgetGone()
    {
        if (_acquirable.All(building => building.Exists()))
            return;
        var live = _acquirable.Where(building => building.Exists()).ToArray();
        _acquirable.Clear();
        foreach (var building in live)
            _acquirable.Enqueue(building);
    }

    private bool TryQueue(IBuilding building)
    {
        ForgetGone();
        if (!building.Target.Exists() || _acquirable.Contains(building))
            return false;
        building.FinishedFlyingTo = false;
        _acquirable.Enqueue(building);
        return true;
    }

    private void Play()
    {
        if (Running)
            return;
        if (MonoServices.Get<UI_Debug>() is { IsActive: true } debug)
            debug.Hide();
        var player = _spawnedPlayer?.Player;
        if (!player.Exists())
        {
            while (_acquirable.Count > 0)
                Reveal(_acquirable.Dequeue());
            return;
        }
        Running = true;
        player!.StateMachine.Set(typeof(EntityIdleState));
        _waitAndExecute.Begin(_waitBeforeBegin, Fly);
    }

    private void Fly()
    {
        _current = _acquirable.Dequeue();
        var target = _current.Target;
        if (_camera.Exists() && target.Exists())
        {
            _flight = target;
            _flying = true;
            _camera!.SetStateAndTarget(CameraState.NewBuilding, target, Arrive);
        }
        else
            Arrive();
    }

    private void Arrive()
    {
        _flying = false;
        _flight = null;
        if (_current is not null)
            Reveal(_current);
        _waitAndExecute.Begin(_waitAfterUnlock, Next);
    }

    private void Next()
    {
        ForgetGone();
        if (_acquirable.Count > 0)
        {
            Fly();
            return;
        }
        Running = false;
        _current = null;
        var player = _spawnedPlayer?.Player;
        if (!player.Exists())
            return;
        if (_camera.Exists())
            _camera!.SetStateAndTarget(CameraState.NewBuildingReturn, player!.Transform);
        player!.StateMachine.Set(typeof(MovableByJoystickState));
    }

    private static void Reveal(IBuilding building)
    {
        building.TryPlayParticle();
        building.FinishedFlyingTo = true;
        building.NotFinishedFlyingToDisable();
    }
}
