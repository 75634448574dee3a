using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The start menu over a freshly built level: two hint hands invite a drag of the view, and the first drag
/// of a run brings in the start button two seconds later; on later levels hands and button come together.
/// </summary>
public sealed class UI_Menu : MonoService
{
    /// <summary>Root of the menu.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The start button's entrance.</summary>
    [Authored]
    private Animations? _buttonAnimation;

    /// <summary>The first hint hand.</summary>
    [Authored]
    private SceneObject? _tutorial;

    /// <summary>The second hint hand.</summary>
    [Authored]
    private SceneObject? _tutorial2;

    [Authored]
    private UI_Button? _button;

    /// <summary>Scaled to zero on every show.</summary>
    [Authored]
    private Transform? _scaleToReset;

    private Action? _onPressed;
    private WaitAndExecute? _waitAndExecute;

    // Set once the start button came in; it stays set for the whole run.
    private bool _first;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    protected override void Initialization()
    {
        _waitAndExecute = new WaitAndExecute(this);
        if (_button.Exists())
            _button.SceneObject.SetActive(false);
        Hide();
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Transition;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Transition;
    }

    public void Transition() => _onPressed?.Invoke();

    public void Show(Action onPressed)
    {
        _visuals?.SetActive(true);
        _tutorial?.SetActive(false);
        _tutorial2?.SetActive(false);
        if (_button.Exists())
            _button.SceneObject.SetActive(false);
        _onPressed = onPressed;
        if (_scaleToReset.Exists())
            _scaleToReset.LocalScale = System.Numerics.Vector3.Zero;
        Warnings.Log("Showing Tutorial");
    }

    public void Hide() => _visuals?.SetActive(false);

    /// <summary>The camera is back at the vehicle: the hands come up, and on later levels the button too.</summary>
    public void Begin()
    {
        _tutorial?.SetActive(true);
        _tutorial2?.SetActive(true);
        if (_first)
            EnableButton();
    }

    public void EnableButton()
    {
        _first = true;
        if (_button.Exists())
            _button.SceneObject.SetActive(true);
        _buttonAnimation?.Play();
    }

    protected override void LateFrame()
    {
        if (_button.Exists() && _button.SceneObject.ActiveSelf)
            return;
        Warnings.Log("Tutorial 1");
        if (_tutorial is not { ActiveSelf: true } || _tutorial2 is not { ActiveSelf: true })
            return;
        Warnings.Log("Tutorial 2");
        if (_visuals is not { ActiveSelf: true })
            return;
        Warnings.Log("Tutorial 3");
        var pointer = Device.Pointer;
        if (!pointer.Holding)
            return;
        Warnings.Log("Tutorial 4");
        if (pointer.Tapped)
            pointer.SetCurrentToPrevious();
        if (!pointer.Moved)
            return;
        if (!_first && _waitAndExecute is { IsPlaying: false })
            _waitAndExecute.Begin(2f, EnableButton);
        _tutorial.SetActive(false);
        _tutorial2.SetActive(false);
    }
}
