using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The defeat window: it names the cause, closes the level's bookkeeping and offers a retry of the same
/// level. Its root being active is the game's flag that a defeat shows.
/// </summary>
public sealed class UI_Death : MonoService
{
    /// <summary>The defeat sound.</summary>
    [Authored]
    private Audio? _audio;

    [Authored]
    private SceneObject? _visuals;

    /// <summary>The retry button.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The cause icon.</summary>
    [Authored]
    private Image? _icon;

    [Authored]
    private Text? _descriptionText;

    [Authored]
    private Sprite? _explosionIcon;

    [Authored]
    private Sprite? _nascarFuel;

    [Authored]
    private Sprite? _truckFuel;

    public static event Action? OnDefeated;

    /// <summary>The retry was pressed: a scene whose levels the state manager does not build builds them again.</summary>
    public event Action? OnRetried;

    public SceneObject? Visuals => _visuals;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public override void Initialize()
    {
        if (Initialized)
            return;
        base.Initialize();
        _visuals?.SetActive(false);
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
    }

    /// <summary>Opens the window for a tank run dry (<paramref name="fuel"/>) or a crash.</summary>
    public void Open(bool fuel)
    {
        if (_descriptionText.Exists())
            _descriptionText.Value = fuel ? "You ran out of fuel!" : "You crashed!";
        if (_visuals is { ActiveSelf: true })
            return;
        if (_audio.Exists())
            _audio.Get<Audio>(true).Play();
        if (_icon.Exists())
        {
            var truck = MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;
            var raceCar = truck.Exists() && truck.Type == LevelType.Race_Car_Reached_Destination;
            _icon.Sprite =
                !fuel ? _explosionIcon
                : raceCar ? _nascarFuel
                : _truckFuel;
        }
        MonoServices.Get<UI_MultipleDroppedOff>()?.Hide();
        MonoServices.Get<DeleteOnLevelUpdated>()?.DeleteAll();
        OnDefeated?.Invoke();
        _visuals?.SetActive(true);
        var levels = MonoServices.Get<Levels>();
        var analytics = MonoServices.Get<GameAnalyticsEvents>();
        if (levels.Exists() && analytics.Exists())
        {
            if (levels.Index <= 0)
                analytics.CreateDesignEvent("Tutorial:Failed");
            analytics.CreateProgressionEvent(ProgressionStatus.Fail, levels.GetLevelName());
        }
    }

    /// <summary>Names another cause than the vehicle's: a level lost in its own way tells how.</summary>
    public void Describe(string cause, Sprite? icon)
    {
        if (_descriptionText.Exists())
            _descriptionText.Value = cause;
        if (_icon.Exists() && icon is not null)
            _icon.Sprite = icon;
    }

    public void Close() => _visuals?.SetActive(false);

    /// <summary>The retry: the same level is built again.</summary>
    public void Check()
    {
        MonoServices.Get<InGameStateManager>()?.Restart();
        Close();
        OnRetried?.Invoke();
    }
}
