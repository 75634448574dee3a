using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window through which the player calls the drone: an open button that always shows, a cooldown fill and
/// text, a launch button and an exit. A launch needs crystals, a finished cooldown and a working exchanger in the
/// town; it restarts the cooldown. The window keeps the drone's saved record, which the drone writes through it.
/// </summary>
public sealed class UI_Drone : Component
{
    public const string Key = "Drone_Data";

    [Authored]
    private SceneObject? _visuals;

    /// <summary>The cooldown: 0 right after a launch, 1 when ready.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The drone made at each launch.</summary>
    [Authored]
    private Drone? _drone;

    [Authored]
    private UI_Button? _exitButton;

    [Authored]
    private UI_Button? _openButton;

    [Authored]
    private UI_Button? _exchangeButton;

    /// <summary>Says whether the drone is available, or in how many seconds.</summary>
    [Authored]
    private Text? _text;

    /// <summary>Seconds of cooldown after a launch.</summary>
    [Authored]
    private float _duration = 200f;

    private PlayerResources? _playerResources;
    private TownBuilder? _townBuilder;
    private SpawnedPlayer? _spawnedPlayer;
    private DroneData _data = new();
    private RecordPersistence<DroneData> _persistence = null!;
    private Drone? _instantiated;
    private float _timer;

    /// <summary>The drone's position, written by the drone as it flies.</summary>
    public Vector3 Position { get; set; }

    /// <summary>The crystals the drone carries.</summary>
    public int Amount { get; set; }

    /// <summary>Seconds of cooldown left, never below 0.</summary>
    public float Timer
    {
        get => _timer;
        set => _timer = MathF.Max(0f, value);
    }

    protected override void Awakened()
    {
        _playerResources = MonoServices.Get<PlayerResources>();
        _townBuilder = MonoServices.Get<TownBuilder>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        Exit();
        Timer = _duration;
        _persistence = new RecordPersistence<DroneData>(Key, new DroneData(Vector3.Zero, 0, _duration));
        Load();
    }

    protected override void BecameEnabled()
    {
        if (_exitButton.Exists())
            _exitButton!.OnPressed += Exit;
        if (_openButton.Exists())
            _openButton!.OnPressed += Open;
        if (_exchangeButton.Exists())
            _exchangeButton!.OnPressed += Exchange;
    }

    protected override void BecameDisabled()
    {
        if (_exitButton.Exists())
            _exitButton!.OnPressed -= Exit;
        if (_openButton.Exists())
            _openButton!.OnPressed -= Open;
        if (_exchangeButton.Exists())
            _exchangeButton!.OnPressed -= Exchange;
        Save();
    }

    protected override void Frame()
    {
        Timer -= GameTime.Delta;
        if (_openButton.Exists())
            _openButton!.SceneObject.SetActive(true);
        if (_fill.Exists())
            _fill!.FillAmount = Maths.InverseLerp(_duration, 0f, Timer);
    }

    protected override void LateFrame()
    {
        if (!_text.Exists())
            return;
        _text!.Value = (
            Timer == 0f
                ? "AVAILABLE NOW"
                : "AVAILABLE IN"
                    + Environment.NewLine
                    + MathF.Round(Timer, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
                    + "s"
        );
    }

    public void Open() => ShowVisuals(true);

    public void Exit() => ShowVisuals(false);

    /// <summary>Launches the drone when the player has crystals, the cooldown is over and the town can take them.</summary>
    public void Exchange()
    {
        if (!_playerResources.Exists() || _playerResources!.Resources.Crystals <= 0 || Timer > 0f)
            return;
        // A launch that could not deliver would take the crystals for nothing: refuse before anything changes.
        if (!_spawnedPlayer.Exists() || !_spawnedPlayer!.Player.Exists())
            return;
        if (
            !_townBuilder.Exists()
            || _townBuilder!.Town is not { } town
            || !town.Exists()
            || !town.Exchanger.Exists()
            || !town.Exchanger!.IsBuilt
        )
            return;
        Timer = _duration;
        InstantiateAndBegin();
        Exit();
    }

    public void InstantiateAndBegin()
    {
        if (Instantiate() is { } drone && drone.Exists())
            drone.InitAndBegin();
    }

    /// <summary>Resumes a flight from the saved position and load.</summary>
    public void InstantiateAndSimpleBegin()
    {
        if (Instantiate() is { } drone && drone.Exists())
            drone.SimpleBegin();
    }

    /// <summary>Reads the stored flight; a cooldown longer than a launch gives, which no play writes, is a launch's.</summary>
    public void Load()
    {
        var data = _persistence.Load();
        _data = data;
        Position = data.Position.ToVector();
        Amount = data.Amount;
        Timer = float.IsFinite(data.Timer) ? MathF.Min(data.Timer, _duration) : _duration;
    }

    public void Save()
    {
        _data = new DroneData(Position, Amount, Timer);
        _persistence.Save(_data);
    }

    private void ShowVisuals(bool shown)
    {
        if (_visuals.Exists())
            _visuals!.SetActive(shown);
    }

    private Drone? Instantiate()
    {
        if (_instantiated.Exists())
            Destroy(_instantiated!.SceneObject);
        if (!_drone.Exists())
            return null;
        _instantiated = Instantiate(_drone!);
        _instantiated.Initialize(this);
        return _instantiated;
    }
}
