using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The way back up: a button near the exit that shows while the player stands by it and walks the player back
/// through its stairs. It does nothing at all unless it is set to work without its transition button.
/// </summary>
public sealed class ExitDungeonGate : Component
{
    /// <summary>The zone by the exit.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The stairs whose walk back the button starts.</summary>
    [Authored]
    private GoToNextFloorGate? _nextFloorGate;

    /// <summary>The exit button.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The exit's look; not used.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>While true the gate does nothing.</summary>
    [Authored]
    private bool _transitionWithButton = true;

    private Levels? _dungeons;

    /// <summary>Never raised, so subscribers are not kept.</summary>
    public static event Action? OnEntered
    {
        add { }
        remove { }
    }

    protected override void Awakened()
    {
        if (_transitionWithButton)
            return;
        _dungeons = MonoServices.Get<Levels>();
        if (!_detection.Exists() || !_detection!.Player.Exists())
            Hide();
    }

    protected override void BecameEnabled()
    {
        if (_transitionWithButton)
            return;
        if (_detection.Exists())
        {
            _detection!.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
        if (_button.Exists())
            _button!.OnPressed += Entered;
        if (_dungeons.Exists())
            _dungeons!.OnIndexChanged += Check;
    }

    protected override void BecameDisabled()
    {
        if (_transitionWithButton)
            return;
        if (_detection.Exists())
        {
            _detection!.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
        if (_button.Exists())
            _button!.OnPressed -= Entered;
        if (_dungeons.Exists())
            _dungeons!.OnIndexChanged -= Check;
    }

    public void Show() => SetButton(true);

    public void Hide() => SetButton(false);

    public void Entered()
    {
        if (_nextFloorGate.Exists())
            _nextFloorGate!.BeginTransition(false);
    }

    /// <summary>Does nothing.</summary>
    public void Check() { }

    private void SetButton(bool active)
    {
        if (_button.Exists())
            _button!.SceneObject.SetActive(active);
    }
}
