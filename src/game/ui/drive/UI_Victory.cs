/*
 * Runs the end of a level as a chain: ButtonOpen grants one point and opens the window,
 * StartProgression shows the progress page, and after a delay Begin runs the bar, whose completion
 * calls Continue to show the upgrades. The upgrade buttons all end in Spend; the continue button
 * ends in Check, which closes the window, moves the level list on and restarts. OpenPrevious joins
 * the same chain for a window restored from storage. SkillPoints, Showing and LeveledUp carry the
 * state between these steps, and only the first two are stored, so a change to them lasts only
 * once Save has run.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The victory window: it closes the level's bookkeeping, counts the level towards the next fuel row, runs
/// a progress bar and offers one skill point for fuel, speed or radius; its continue button moves the level
/// list on. Whether it is open and whether the point is unspent is stored under "UI_VictoryData".
/// </summary>
public sealed class UI_Victory : MonoService
{
    /// <summary>
    /// Seconds the empty bar stays on screen before it starts to run.
    /// </summary>
    private const float ProgressDelay = 1.75f;

    /// <summary>The victory sound.</summary>
    [Authored]
    private Audio? _audio;

    [Authored]
    private SceneObject? _visuals;

    /// <summary>The first page, with the progress bar.</summary>
    [Authored]
    private SceneObject? _progressionObject;

    /// <summary>The second page, with the three upgrades.</summary>
    [Authored]
    private SceneObject? _choiceObject;

    /// <summary>Played when the point is spent.</summary>
    [Authored]
    private Animations? _animations;

    [Authored]
    private Image? _speedIcon;

    [Authored]
    private Image? _fuelIcon;

    /// <summary>The option buttons' look with a point to spend.</summary>
    [Authored]
    private Sprite? _normalSprite;

    /// <summary>The option buttons' look without.</summary>
    [Authored]
    private Sprite? _greyedOutSprite;

    /// <summary>The option buttons' backgrounds.</summary>
    [Authored]
    private Image?[] _buttonIcons = [];

    [Authored]
    private UI_VictoryProgress? _progress;

    /// <summary>The continue button.</summary>
    [Authored]
    private UI_Button? _button;

    [Authored]
    private Sprite? _speedIconNascar;

    [Authored]
    private Sprite? _speedIconTruck;

    [Authored]
    private Sprite? _fuelIconNascar;

    [Authored]
    private Sprite? _fuelIconTruck;

    [Authored]
    private UI_Button? _fuelButton;

    [Authored]
    private UI_Button? _radiusButton;

    [Authored]
    private UI_Button? _speedButton;

    [Authored]
    private Text? _skillPointsText;

    [Authored]
    private Text? _fuelText;

    [Authored]
    private Text? _radiusText;

    [Authored]
    private Text? _driveText;

    /// <summary>
    /// Static, so subscribers outlive this window and must unsubscribe themselves; it is raised
    /// through InvokeOnOpened, not by the opening methods.
    /// </summary>
    public static event Action? OnOpened;

    /// <summary>Points left to spend in this showing.</summary>
    public int SkillPoints { get; set; }

    public bool Showing { get; set; }

    /// <summary>No further point may be spent in this showing.</summary>
    public bool LeveledUp { get; set; }

    /// <summary>
    /// The last loaded or saved snapshot; the live values are the properties, and Save builds a new
    /// snapshot from them.
    /// </summary>
    private UI_VictoryData _data = new();
    private RecordPersistence<UI_VictoryData>? _persistence;
    private WaitAndExecute? _progressDelay;

    public SceneObject? Visuals => _visuals;

    private static ILogger Debug => Debugger.Logger<DebugLogger>();

    /// <summary>
    /// Looked up afresh on each use, because the vehicle belongs to the current level; null while
    /// there is no state manager or no spawned vehicle.
    /// </summary>
    private static Truck? LiveTruck => MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;

    protected override void Initialization()
    {
        _visuals?.SetActive(false);
        _data = new UI_VictoryData();
        _persistence = new RecordPersistence<UI_VictoryData>("UI_VictoryData", _data);
        _progressDelay = new WaitAndExecute(this);
        // Needs the persistence created above. It may set Showing to true while the visuals stay
        // inactive; OpenPrevious is what brings such a window back.
        Load();
        Debug.Log("Initialized UI_Victory");
    }

    public void Load()
    {
        _data = _persistence!.Load();
        SkillPoints = _data.SkillPoints;
        Showing = _data.Showing;
    }

    public void Save()
    {
        _data = new UI_VictoryData { SkillPoints = SkillPoints, Showing = Showing };
        _persistence?.Save(_data);
    }

    protected override void BecameEnabled()
    {
        // The continue button runs Check, not Continue, which belongs to the progress bar.
        // BecameDisabled removes the same four handlers, so enabling again does not make one press
        // act twice.
        if (_button.Exists())
            _button.OnPressed += Check;
        if (_fuelButton.Exists())
            _fuelButton.OnPressed += FuelUpgrade;
        if (_radiusButton.Exists())
            _radiusButton.OnPressed += RadiusUpgrade;
        if (_speedButton.Exists())
            _speedButton.OnPressed += SpeedUpgrade;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
        if (_fuelButton.Exists())
            _fuelButton.OnPressed -= FuelUpgrade;
        if (_radiusButton.Exists())
            _radiusButton.OnPressed -= RadiusUpgrade;
        if (_speedButton.Exists())
            _speedButton.OnPressed -= SpeedUpgrade;
    }

    public void ButtonOpen()
    {
        // A second call while the window is open would grant another point and count the level
        // again.
        if (_visuals is { ActiveSelf: true })
            return;
        LeveledUp = false;
        // Set before NormalOpen, which reads the point for the button look and for the lock in
        // StartProgression. Save comes last because Showing turns true only inside NormalOpen.
        SkillPoints = 1;
        NormalOpen();
        Save();
    }

    public void NormalOpen()
    {
        if (_audio.Exists())
            _audio.Get<Audio>(true).Play();
        CloseBookkeeping();
        UpdateButtonVisualization();
        ActualVictoryOpen();
    }

    public void ActualVictoryOpen()
    {
        var levels = MonoServices.Get<Levels>();
        var analytics = MonoServices.Get<GameAnalyticsEvents>();
        if (levels.Exists() && analytics.Exists())
        {
            // The level list moves on only in Check, so the index and name are still those of the
            // level just finished. At index 0 two events go out, the tutorial one first.
            if (levels.Index <= 0)
                analytics.CreateDesignEvent("Tutorial:Completed");
            analytics.CreateProgressionEvent(ProgressionStatus.Complete, levels.GetLevelName());
        }
        StartProgression(true);
    }

    /// <summary>Reopens the window left open when the game was last closed: no sound, no events, no level counted.</summary>
    public void OpenPrevious()
    {
        // The point keeps its loaded value: a stored 1 can still be spent, while a stored 0 makes
        // StartProgression lock the upgrades.
        CloseBookkeeping();
        Save();
        UpdateButtonVisualization();
        StartProgression(false);
    }

    private void CloseBookkeeping()
    {
        MonoServices.Get<UI_MultipleDroppedOff>()?.Hide();
        MonoServices.Get<DeleteOnLevelUpdated>()?.DeleteAll();
        _visuals?.SetActive(true);
        Showing = true;
    }

    public void StartProgression(bool incrementLevelsCompleted)
    {
        // With no point left the showing starts locked, so Spend returns at once and Continue
        // plays the spent animation again.
        if (SkillPoints <= 0)
            LeveledUp = true;
        // Initialize also empties the bar. It returns false without a vehicle or a next fuel row,
        // and then the pages stay as they are, no level is counted and the bar does not run.
        if (!_progress.Exists() || !_progress.Initialize())
            return;
        _progressionObject?.SetActive(true);
        _choiceObject?.SetActive(false);
        if (incrementLevelsCompleted)
            LiveTruck?.Fuel.IncrementLevelsCompleted();
        _progressDelay?.Begin(ProgressDelay, Begin);
    }

    /// <summary>
    /// Hands over Continue, which the progress bar invokes once its percentage reaches 1.
    /// </summary>
    public void Begin() => _progress?.Begin(Continue);

    public void Continue()
    {
        _progressionObject?.SetActive(false);
        _choiceObject?.SetActive(true);
        // True here when the point was spent before the upgrade page appeared, as in a reopened
        // window with 0 points stored.
        if (LeveledUp)
            _animations?.Play();
    }

    public void FuelUpgrade() => Spend(truck => truck.Fuel.AtTopLevel, truck => truck.Fuel.LevelUp());

    public void SpeedUpgrade() => Spend(truck => truck.DriveState.AtTopLevel, truck => truck.DriveState.LevelUp());

    public void RadiusUpgrade() =>
        Spend(truck => truck.Radius is not { AtTopLevel: false }, truck => truck.Radius!.LevelUp());

    /// <summary>Spends the point on an upgrade; one already at its top keeps the point for another.</summary>
    private void Spend(Func<Truck, bool> atTop, Action<Truck> levelUp)
    {
        if (LeveledUp)
            return;
        var truck = LiveTruck;
        if (truck.Exists() && atTop(truck))
            return;
        // The point is cleared before the buttons are redrawn and the state is saved, so they turn
        // grey and a reopened window finds 0 points. LeveledUp blocks further presses in this
        // showing.
        SkillPoints = 0;
        if (truck.Exists())
            levelUp(truck);
        _animations?.Play();
        LeveledUp = true;
        UpdateButtonVisualization();
        Save();
    }

    public void UpdateButtonVisualization()
    {
        if (_skillPointsText.Exists())
            _skillPointsText.Value = "Skill Points : " + SkillPoints.ToString(CultureInfo.InvariantCulture);
        var truck = LiveTruck;
        // Without a vehicle the level texts and icons keep their last values; the points text and
        // button backgrounds are still refreshed.
        if (truck.Exists())
        {
            if (_fuelText.Exists())
                _fuelText.Value = "LEVEL " + truck.Fuel.Level.ToString(CultureInfo.InvariantCulture);
            if (_radiusText.Exists() && truck.Radius.Exists())
                _radiusText.Value = "LEVEL " + truck.Radius.Level.ToString(CultureInfo.InvariantCulture);
            if (_driveText.Exists())
                _driveText.Value = "LEVEL " + truck.DriveState.Level.ToString(CultureInfo.InvariantCulture);
            var raceCar = truck.Type == LevelType.Race_Car_Reached_Destination;
            if (_speedIcon.Exists())
                _speedIcon.Sprite = raceCar ? _speedIconNascar : _speedIconTruck;
            if (_fuelIcon.Exists())
                _fuelIcon.Sprite = raceCar ? _fuelIconNascar : _fuelIconTruck;
            // Race cars get no radius upgrade, so the button is hidden for them and shown again
            // for trucks.
            if (_radiusButton.Exists())
                _radiusButton.SceneObject.SetActive(!raceCar);
        }
        foreach (var icon in _buttonIcons)
            if (icon.Exists())
                icon.Sprite = SkillPoints < 1 ? _greyedOutSprite : _normalSprite;
    }

    public void InvokeOnOpened() => OnOpened?.Invoke();

    public void Close()
    {
        _visuals?.SetActive(false);
        Showing = false;
        Save();
    }

    /// <summary>The continue button: on to the next level.</summary>
    public void Check()
    {
        // Closing first stores Showing as false before the level changes, so the finished level's
        // window is not restored later.
        Close();
        MonoServices.Get<Levels>()?.Next();
        MonoServices.Get<InGameStateManager>()?.Restart();
    }
}
