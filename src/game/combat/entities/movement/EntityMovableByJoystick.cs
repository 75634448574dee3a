using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Walks a player character by the joystick: it keeps where the drag began and where the finger is, and each
/// physics step, while the character is in its joystick state, turns it along the drag and walks it at its
/// speed once the drag is past the dead zone. Its owner builds it and ticks it.
/// </summary>
public sealed class EntityMovableByJoystick : IMovableByJoystick
{
    private readonly MovableByJoystickSettings _settings;
    private readonly TransformBasedLooker _looker;
    private readonly IMover _mover;
    private readonly ISpeed _speed;
    private readonly Joystick? _joystick;

    /// <summary>Seconds the character has stood still in its joystick state.</summary>
    public float TimeNotMoving;

    private Vector2 _tappedPosition;
    private Vector2 _holdingPosition;
    private readonly Weapons? _weapons;

    // Asked for with the other services, though walking does not depend on whether the player is in town.
    private readonly IsPlayerInTown? _inTown;
    private readonly Rigidbody? _rigidbody;
    private readonly Truck? _player;
    private readonly int _pointerID;

    public EntityMovableByJoystick(
        MovableByJoystickSettings settings,
        IMover mover,
        ISpeed speed,
        TransformBasedLooker looker,
        Truck? player
    )
    {
        _settings = settings;
        _mover = mover;
        _speed = speed;
        _looker = looker;
        _player = player;
        _inTown = MonoServices.Get<IsPlayerInTown>();
        _joystick = MonoServices.Get<Joystick>();
        _weapons = MonoServices.Get<Weapons>();
    }

    public void OnTapped(Vector2 tappedPosition) => _tappedPosition = _holdingPosition = tappedPosition;

    public void OnOnlyTapped(Vector2 tappedPosition) => _tappedPosition = tappedPosition;

    public void OnHolding(Vector2 holdingPosition) => _holdingPosition = holdingPosition;

    /// <summary>Ends the drag: until the next hold it has no length.</summary>
    public void OnReleased(Vector2 releasedPosition) => _tappedPosition = _holdingPosition = releasedPosition;

    public void TickFixedUpdate()
    {
        var registered = _joystick.Exists() && _joystick.Contains(this);
        var inState =
            !_player.Exists() || _player.StateMachine is null || _player.StateMachine.Current is MovableByJoystickState;
        var drag = Vector2.Distance(_holdingPosition, _tappedPosition);
        if (inState && registered && Device.Pointer.PointerVisible && drag >= _settings.DistanceRequired)
        {
            var direction = (_holdingPosition - _tappedPosition).Normalized().ToTopDown();
            _looker.LookAt(direction);
            _mover.MoveAndAnimate(direction * Speed());
            TimeNotMoving = 0f;
            return;
        }
        _mover.MoveAndAnimate(Vector3.Zero);
        TimeNotMoving = inState ? TimeNotMoving + GameTime.Delta : 0f;
    }

    /// <summary>The walker's own speed and what the sword in hand adds to it.</summary>
    private float Speed()
    {
        var speed = _speed.Current;
        if (_weapons.Exists() && _weapons.EquippedMelee?.Attack is { } attack)
            speed += attack.ExtraSpeed;
        return speed;
    }

    /// <summary>Does nothing: the walker climbs no steps of its own.</summary>
    public void stepClimb() { }
}
