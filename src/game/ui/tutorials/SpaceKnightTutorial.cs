using Velmora.Platform;

namespace Velmora;

/// <summary>Shows the joystick hint while the spawned player walks by joystick, and hides it otherwise.</summary>
public sealed class SpaceKnightTutorial : Component
{
    private SpawnedPlayer? _player;
    private UI_JoystickTutorial? _joystick;

    protected override void Awakened()
    {
        _player = MonoServices.Get<SpawnedPlayer>();
        _joystick = MonoServices.Get<UI_JoystickTutorial>();
    }

    protected override void LateFrame()
    {
        var player = _player?.Player;
        if (!player.Exists())
            return;
        if (player!.StateMachine?.Current is MovableByJoystickState)
            _joystick?.ForceShow();
        else
            _joystick?.ForceHide();
    }
}
