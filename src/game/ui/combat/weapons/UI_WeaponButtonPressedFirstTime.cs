using Velmora.Platform;

namespace Velmora;

/// <summary>The hint on the weapons button: a highlight and a pointing hand until the button is first pressed.</summary>
public sealed class UI_WeaponButtonPressedFirstTime : MonoService
{
    /// <summary>The weapons button.</summary>
    [Authored]
    private SceneObject? _button;

    /// <summary>The hint's highlight.</summary>
    [Authored]
    private Image? _background;

    /// <summary>The pointing hand.</summary>
    [Authored]
    private SceneObject? _tutorialHand;

    private IBoolPersistence? _persistence;
    private UI_Debug? _debug;

    public bool ButtonWasPressed { get; set; }

    public bool BackgroundActive => _background.Exists() && _background.Enabled;

    protected override void Initialization()
    {
        _debug = MonoServices.Get<UI_Debug>();
        _persistence = new PreferencesBoolPersistence("Tutorial_Weapon_Button_First_Pressed", true);
        ButtonWasPressed = _persistence.Load();
        if (ButtonWasPressed)
            return;
        ButtonWasPressed = true;
        _persistence.Save(true);
    }

    protected override void Started() => CheckVisualization();

    protected override void LateFrame() => CheckVisualization();

    public void CheckVisualization()
    {
        if (_button is not { ActiveInHierarchy: true } || ButtonWasPressed)
        {
            SetVisualization(false);
            return;
        }
        // The hint points at the button; the developer panel would cover it.
        if (_debug.Exists() && _debug.IsActive)
            _debug.Hide();
        SetVisualization(true);
    }

    public void SetVisualization(bool value)
    {
        if (_background.Exists())
            _background.Enabled = value;
        if (_tutorialHand.Exists())
            _tutorialHand.SetActive(value);
    }

    public void SetFinished()
    {
        ButtonWasPressed = true;
        SetVisualization(false);
        _persistence?.Save(true);
    }
}
