using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The tap hint before a drive: it shows the vehicle's touch picture and reports, once, the first touch on a
/// screen half that follows a new touch.
/// </summary>
public sealed class UI_MenuTutorial : MonoService
{
    /// <summary>The hint for truck levels.</summary>
    [Authored]
    private SceneObject? _defaultTutorial;

    /// <summary>The hint for race-car levels.</summary>
    [Authored]
    private SceneObject? _raceCarTutorial;

    private Action? _onTouched;
    private bool _showing;
    private bool _pressed;

    protected override void Initialization() => Hide();

    public void Show(Action onTouched, LevelType type)
    {
        _onTouched = onTouched;
        if (type > LevelType.Truck_Reach_Destination)
            _raceCarTutorial?.SetActive(true);
        else
            _defaultTutorial?.SetActive(true);
        _showing = true;
        _pressed = false;
    }

    public void Hide()
    {
        _onTouched = null;
        _defaultTutorial?.SetActive(false);
        _raceCarTutorial?.SetActive(false);
        _showing = false;
    }

    protected override void Frame()
    {
        if (!_showing)
            return;
        var pointer = Device.Pointer;
        if (pointer.Tapped)
            _pressed = true;
        else if (!_pressed)
            return;
        if (pointer.ScreenTouchType is ScreenTouchType.Right or ScreenTouchType.Left)
        {
            var touched = _onTouched;
            _onTouched = null;
            touched?.Invoke();
        }
    }
}
