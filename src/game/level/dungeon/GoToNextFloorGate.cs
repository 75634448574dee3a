using System.Collections;
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The stairs between two floors. Walking into them, or paying at their unlock button, plays the walk down:
/// the player stops, the floor's progress shows, the camera looks at the door, the door opens and the level
/// list moves one floor on (or back, for the exit), and the player walks on.
/// </summary>
public sealed class GoToNextFloorGate : Component
{
    public const string NAME = "GoToNextFloorGate";

    /// <summary>The zone that starts the walk down.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The floor-progress pop-up shown at the start.</summary>
    [Authored]
    private UI_WorldProgressPopup? _popup;

    /// <summary>A stack beside the stairs; not used.</summary>
    [Authored]
    private ExchangerStackingInventory? _stacking;

    /// <summary>A particle effect of the stairs; not used.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>The shelf whose last trophy shows during the walk.</summary>
    [Authored]
    private Trophies? _trophies;

    /// <summary>What the camera looks at while the door opens.</summary>
    [Authored]
    private Transform? _door;

    /// <summary>The door's animation, with the booleans "start", "open" and "close".</summary>
    [Authored]
    private Animator? _animator;

    private RecordPersistence<FloorGateData>? _persistence;
    private FloorGateData _data = new();
    private Levels? _dungeons;
    private InGameStateManager? _stateManager;
    private SpawnedPlayer? _spawnedPlayer;
    private DefaultCamera? _camera;
    private HarvestedCrystals? _harvested;
    private GameAnalyticsEvents? _gameAnalytics;
    private Routine? _transition;
    private bool _forward = true;

    public Trophies? Trophies => _trophies;

    public bool Unlocked { get; set; }

    protected override void Awakened()
    {
        _dungeons = MonoServices.Get<Levels>();
        _stateManager = MonoServices.Get<InGameStateManager>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        _camera = MonoServices.Get<DefaultCamera>();
        _harvested = MonoServices.Get<HarvestedCrystals>();
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        var index = _dungeons.Exists() ? _dungeons!.Index : 0;
        _persistence = new RecordPersistence<FloorGateData>(
            "Stairs_" + index.ToString(CultureInfo.InvariantCulture),
            new FloorGateData()
        );
        Load();
        if (_detection.Exists())
            _detection!.OnEntered += Check;
    }

    protected override void Destroying()
    {
        if (_detection.Exists())
            _detection!.OnEntered -= Check;
    }

    public void Check()
    {
        if (_spawnedPlayer.Exists())
            BeginTransition(true);
    }

    public void BeginTransition(bool forward)
    {
        if (_transition is not null)
            StopRoutine(_transition);
        _forward = forward;
        _transition = StartRoutine(Co_Transition());
    }

    /// <summary>Opens the stairs for good once their price is paid, and starts the walk down.</summary>
    public void Unlock()
    {
        Unlocked = true;
        Check();
        Save();
    }

    public void Load()
    {
        _data = _persistence!.Load();
        Unlocked = _data.Unlocked;
    }

    public void Save()
    {
        _data.Unlocked = Unlocked;
        _persistence?.Save(_data);
    }

    private IEnumerator Co_Transition()
    {
        Step00();
        yield return new WaitSeconds(1.3f);
        Step01();
        yield return new WaitSeconds(1.5f);
        Step02();
        yield return new WaitSeconds(1f);
        Step03();
        yield return new WaitSeconds(1.5f);
        Step04();
        yield return new WaitSeconds(1f);
        Step05();
        _transition = null;
    }

    /// <summary>The player stops and the floor's progress shows.</summary>
    public void Step00()
    {
        if (Player is { } player)
            player.StateMachine.Set(typeof(EntityIdleState));
        SetAnimator("start", true);
        if (_popup.Exists())
            _popup!.Begin();
    }

    public void Step01()
    {
        if (_trophies.Exists())
            _trophies!.ActivateIfUnlocked();
    }

    public void Step02()
    {
        if (_camera.Exists())
            _camera!.SetStateAndTarget(CameraState.SmoothFollowBuilding, _door);
    }

    public void Step03()
    {
        SetAnimator("open", false);
        SetAnimator("close", true);
    }

    /// <summary>The level list moves on (or back), and the floor's crystal counts start again.</summary>
    public void Step04()
    {
        Save();
        if (_dungeons.Exists())
        {
            if (_forward)
                _dungeons!.Next();
            else
                _dungeons!.Previous();
        }
        if (_harvested.Exists())
            _harvested!.Restart();
        SetAnimator("start", false);
        SetAnimator("close", false);
        SetAnimator("open", true);
    }

    /// <summary>The camera goes back to the player, who walks on.</summary>
    public void Step05()
    {
        if (Player is not { } player)
            return;
        if (_camera.Exists())
            _camera!.SetStateAndTarget(CameraState.SmoothFollowPlayer, player.Transform);
        player.StateMachine.Set(typeof(MovableByJoystickState));
    }

    private Truck? Player => _spawnedPlayer.Exists() && _spawnedPlayer!.Player.Exists() ? _spawnedPlayer.Player : null;

    private void SetAnimator(string name, bool value)
    {
        if (_animator.Exists())
            _animator!.SetBool(name, value);
    }
}
