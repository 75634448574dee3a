using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The gold event: once offers are switched on, it announces an offer after every stretch of play without an
/// open window, and a taken offer turns gold mode on for a while. Its owner ticks it once a frame.
/// </summary>
public sealed class SpecialRegularEvent : MonoService
{
    /// <summary>Seconds between offers.</summary>
    [Authored]
    private float _offerEvery = 7f;

    /// <summary>Seconds gold mode lasts.</summary>
    [Authored]
    private float _goldDuration = 15f;

    public event Action? OnOffered;

    public bool IsGold { get; private set; }

    // Seconds of gold mode so far, and seconds left until the next offer.
    private float _timer;
    private float _duration;
    private IBoolPersistence? _persistence;
    private bool _show;
    private WindowsManager? _windows;

    protected override void Initialization()
    {
        _persistence = new PreferencesBoolPersistence("Special_Regular_Event_Show", false);
        _windows = MonoServices.Get<WindowsManager>();
        Load();
    }

    protected override void Started() => _duration = _offerEvery;

    /// <summary>One frame of the offer countdown and of gold mode; both stand still while a window is open.</summary>
    public void Tick()
    {
        if (!_show || (_windows.Exists() && _windows.Windows.Count > 0))
            return;
        var delta = GameTime.Delta;
        _duration -= delta;
        if (_duration <= 0f)
        {
            OnOffered?.Invoke();
            _duration = _offerEvery;
        }
        if (!IsGold)
            return;
        _timer += delta;
        if (_timer >= _goldDuration)
        {
            _timer = 0f;
            IsGold = false;
        }
    }

    /// <summary>Switches the offers on for good.</summary>
    public void Show()
    {
        _show = true;
        Save();
    }

    /// <summary>Starts gold mode, or starts its time again when it is on.</summary>
    public void TurnGold()
    {
        _timer = 0f;
        IsGold = true;
    }

    public void Load() => _show = _persistence?.Load() ?? false;

    public void Save() => _persistence?.Save(_show);
}
