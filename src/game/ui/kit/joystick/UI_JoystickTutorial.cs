using Velmora.Platform;

namespace Velmora;

/// <summary>The joystick hint that tutorials show and hide.</summary>
public sealed class UI_JoystickTutorial : MonoService
{
    /// <summary>The hint.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Does nothing: the hint waits for a tutorial to show it.</summary>
    protected override void Initialization() { }

    public void ForceShow() => SetShown(true);

    public void ForceHide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (_visuals.Exists())
            _visuals.SetActive(shown);
    }
}
