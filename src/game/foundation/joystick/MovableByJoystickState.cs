using Velmora.Platform;

namespace Velmora;

/// <summary>The state of a walking player that the joystick moves: it is registered while the state runs.</summary>
public sealed class MovableByJoystickState : State
{
    private readonly Animator? _animator;
    private readonly Joystick? _joystick;
    private readonly IMovableByJoystick _movableByJoystick;

    public MovableByJoystickState(IMovableByJoystick movable, Animator? animator)
    {
        _movableByJoystick = movable;
        _animator = animator;
        _joystick = MonoServices.Get<Joystick>();
    }

    public override void Begin(bool starting) => _joystick?.Add(_movableByJoystick);

    /// <summary>Lets go of the joystick and stands the walker still.</summary>
    public override void End()
    {
        _joystick?.Remove(_movableByJoystick);
        if (!_animator.Exists())
            return;
        _animator.SetFloat("Speed", 0f);
        _animator.SetBool("moving", false);
    }
}
