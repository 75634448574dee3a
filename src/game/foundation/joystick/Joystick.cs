using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Turns the pointer into joystick taps, holds and releases for its listeners and its registered movables. A
/// touch that begins on the interface is no joystick touch: it and all that follows it are ignored until the
/// next touch that begins outside.
/// </summary>
public sealed class Joystick : MonoService
{
    /// <summary>The joystick drawn under the finger.</summary>
    [Authored]
    private UI_Joystick? _joystick;

    /// <summary>No code reads it.</summary>
    [Authored]
    private Canvas? _canvas;

    private readonly List<IMovableByJoystick> _movables = [];
    private IPointerDevice? _pointer;
    private int _pointerID = -1;
    private bool _unclickableSurfaceDetected;

    public event Action<Vector2>? OnTapped;

    public event Action<Vector2>? OnHolding;

    public event Action<Vector2>? OnReleased;

    /// <summary>Where the present joystick touch is centred, in pixels; z is 0.</summary>
    public Vector3 TappedPosition { get; set; }

    /// <summary>Where the present touch began.</summary>
    public Vector3 VeryFirstTappedPosition { get; set; }

    public Vector3 HoldingPosition { get; set; }

    /// <summary>Whether the joystick shows under the finger.</summary>
    public bool Visible => _joystick.Exists() && _joystick.Visible;

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    protected override void Initialization()
    {
        _pointerID = 0;
        _pointer = Device.Pointer;
    }

    /// <summary>Whether the finger has gone the joystick's drag limit from where the touch began.</summary>
    public bool Overlimit()
    {
        if (!_joystick.Exists() || _pointer is null)
            return false;
        var position = new Vector3(_pointer.Position, 0f);
        return Vector3.Distance(VeryFirstTappedPosition, position) >= _joystick.GetDistanceLimit();
    }

    public void UpdateCenter(Vector2 center)
    {
        TappedPosition = new Vector3(center, 0f);
        for (var i = 0; i < _movables.Count; i++)
            _movables[i].OnOnlyTapped(new Vector2(TappedPosition.X, TappedPosition.Y));
    }

    /// <summary>Registers a movable; one registered during a touch joins it where it stands.</summary>
    public void Add(IMovableByJoystick movable)
    {
        if (_movables.Contains(movable))
        {
            Warnings.Log("IMovableByJoystick Already Exists In List. Script :: Joystick. Method :: Add");
            return;
        }
        _movables.Add(movable);
        movable.OnTapped(new Vector2(TappedPosition.X, TappedPosition.Y));
        movable.OnHolding(new Vector2(HoldingPosition.X, HoldingPosition.Y));
    }

    public void Remove(IMovableByJoystick movable)
    {
        if (!_movables.Remove(movable))
            Warnings.Log("IMovableByJoystick Doesn't Exist In List. Script :: Joystick. Method :: Remove");
    }

    public bool Contains(IMovableByJoystick movable) => _movables.Contains(movable);

    /// <summary>Ends the present touch now, as a lifted finger would.</summary>
    public void HandleReleased()
    {
        if (_pointer is not null)
            HandleReleased(_pointer);
    }

    /// <summary>A tap as the frame's own: ignored on the interface, otherwise announced. Nothing calls it.</summary>
    public void HandleTapped()
    {
        if (_pointer is null)
            return;
        if (OverInterface())
        {
            _unclickableSurfaceDetected = true;
            return;
        }
        _unclickableSurfaceDetected = false;
        OnTapped?.Invoke(new Vector2(TappedPosition.X, TappedPosition.Y));
        for (var i = 0; i < _movables.Count; i++)
            _movables[i].OnTapped(_pointer.Position);
    }

    /// <summary>Announces a tap at the point and centres the joystick there. Nothing calls it.</summary>
    public void UpdatePositions(Vector3 position)
    {
        OnTapped?.Invoke(new Vector2(position.X, position.Y));
        TappedPosition = position;
    }

    protected override void Frame()
    {
        if (_pointer is null)
            return;
        if (_pointer.Tapped)
            HandleTapped(_pointer);
        if (_unclickableSurfaceDetected)
            return;
        if (_pointer.Holding)
            HandleHolding(_pointer);
        else if (_pointer.Released)
            HandleReleased(_pointer);
    }

    private void HandleTapped(IPointerDevice pointer)
    {
        if (OverInterface())
        {
            _unclickableSurfaceDetected = true;
            return;
        }
        _unclickableSurfaceDetected = false;
        OnTapped?.Invoke(pointer.Position);
        VeryFirstTappedPosition = TappedPosition = new Vector3(pointer.Position, 0f);
        for (var i = 0; i < _movables.Count; i++)
            _movables[i].OnTapped(pointer.Position);
    }

    private void HandleHolding(IPointerDevice pointer)
    {
        OnHolding?.Invoke(pointer.Position);
        HoldingPosition = new Vector3(pointer.Position, 0f);
        for (var i = 0; i < _movables.Count; i++)
            _movables[i].OnHolding(pointer.Position);
    }

    private void HandleReleased(IPointerDevice pointer)
    {
        _unclickableSurfaceDetected = false;
        OnReleased?.Invoke(pointer.Position);
        for (var i = 0; i < _movables.Count; i++)
            _movables[i].OnReleased(pointer.Position);
    }

    // The first finger is the only one the interface tracks, so the pointer identifier needs no lookup.
    private bool OverInterface() => _pointerID == 0 && SceneObject.Scene?.Canvas.PointerOverInterface == true;
}
