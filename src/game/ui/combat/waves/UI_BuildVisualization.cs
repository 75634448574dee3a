using Velmora.Platform;

namespace Velmora;

/// <summary>The countdown of a build phase between waves, shown as a bar that fills as the attack nears.</summary>
public sealed class UI_BuildVisualization : MonoService
{
    /// <summary>A button on the timer; pressing it does nothing.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The timer, shown during a build phase.</summary>
    [Authored]
    private SceneObject? _timerObject;

    /// <summary>The bar that fills from 0 to 1 over the phase.</summary>
    [Authored]
    private Image? _foreground;

    /// <summary>Length of the current phase, in seconds.</summary>
    private float _time;

    /// <summary>Seconds since the phase began.</summary>
    private float _timer;

    private bool _began;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    public void Begin(float seconds)
    {
        if (_timerObject.Exists())
            _timerObject!.SetActive(true);
        _began = true;
        _time = seconds;
        _timer = 0f;
    }

    public void End()
    {
        if (_timerObject.Exists())
            _timerObject!.SetActive(false);
        _began = false;
    }

    /// <summary>Does nothing.</summary>
    public void Handle() { }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Handle;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Handle;
    }

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_foreground.Exists())
            _foreground!.FillAmount = Maths.InverseLerp(0f, _time, _timer);
    }
}
