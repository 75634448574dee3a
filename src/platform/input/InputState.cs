using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The touches, keys and mouse of the current frame. The desktop (or a test) feeds raw events in between
/// frames; at the start of a frame they become touches. The mouse is the first finger: it makes no touch
/// while it only hovers. A touch screen's fingers are touches of their own, several at once, listed after
/// the mouse in the order they went down. The left and right arrow keys hold a finger on that half of the
/// screen.
/// </summary>
public sealed class InputState
{
    private const int MouseFinger = 0;
    private const int KeyFinger = 1;

    private readonly Scene _scene;
    private readonly List<Touch> _touches = [];
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _pressed = [];
    private readonly HashSet<KeyCode> _feedDown = [];
    private readonly HashSet<KeyCode> _feedUp = [];
    private readonly List<Finger> _fingers = [];

    private Vector2 _mouse;
    private Vector2 _lastMouse;
    private bool _mouseDown;
    private bool _feedMouseDown;
    private bool _feedMouseUp;
    private bool _mouseTouchLive;
    private KeyCode _keyFingerKey;
    private bool _cancelPending;
    private float _scroll;
    private float _feedScroll;

    internal InputState(Scene scene) => _scene = scene;

    /// <summary>The touches of this frame; an ended touch is listed for its last frame.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The mouse position in pixels, origin bottom left.</summary>
    public Vector2 MousePosition => _mouse;

    public bool MouseHeld => _mouseDown;

    /// <summary>Wheel movement of this frame, in notches.</summary>
    public float Scroll => _scroll;

    public bool IsHeld(KeyCode key) => _held.Contains(key);

    public bool WasPressed(KeyCode key) => _pressed.Contains(key);

    /// <summary>Raised when focus loss cancels the touches.</summary>
    public event Action? OnCanceled;

    // ---- Feeding (desktop and tests) ---------------------------------------------------------------------

    public void FeedMouseMove(Vector2 position) => _mouse = position;

    public void FeedMouseDown(Vector2 position)
    {
        _mouse = position;
        _feedMouseDown = true;
    }

    public void FeedMouseUp(Vector2 position)
    {
        _mouse = position;
        _feedMouseUp = true;
    }

    /// <summary>
    /// A touch screen's finger goes down. Its id is the caller's, and must not be that of the mouse (0) or of
    /// the arrow keys (1).
    /// </summary>
    public void FeedFingerDown(int finger, Vector2 position)
    {
        var f = FindFinger(finger);
        if (f is null)
        {
            f = new Finger(finger, position);
            _fingers.Add(f);
        }
        f.Position = position;
        f.FeedDown = true;
    }

    public void FeedFingerMove(int finger, Vector2 position)
    {
        if (FindFinger(finger) is { } f)
            f.Position = position;
    }

    public void FeedFingerUp(int finger, Vector2 position)
    {
        if (FindFinger(finger) is not { } f)
            return;
        f.Position = position;
        f.FeedUp = true;
    }

    private Finger? FindFinger(int id)
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            if (_fingers[i].Id == id)
                return _fingers[i];
        }
        return null;
    }

    public void FeedScroll(float notches) => _feedScroll += notches;

    public void FeedKeyDown(KeyCode key) => _feedDown.Add(key);

    public void FeedKeyUp(KeyCode key) => _feedUp.Add(key);

    /// <summary>Cancels every touch and releases every key, as when the window loses focus.</summary>
    public void CancelAll()
    {
        _cancelPending = true;
        _feedMouseDown = false;
        _feedMouseUp = false;
        foreach (var finger in _fingers)
            finger.FeedDown = finger.FeedUp = false;
        _feedDown.Clear();
        foreach (var key in _held)
            _feedUp.Add(key);
    }

    // ---- The frame ---------------------------------------------------------------------------------------

    internal void BeginFrame()
    {
        _touches.Clear();
        _pressed.Clear();
        _scroll = _feedScroll;
        _feedScroll = 0f;
        foreach (var key in _feedDown)
        {
            if (_held.Add(key))
                _pressed.Add(key);
        }
        foreach (var key in _feedUp)
        {
            // A key pressed and released between two frames is seen pressed this frame and let go the next.
            if (_pressed.Contains(key))
                continue;
            _held.Remove(key);
        }
        _feedUp.RemoveWhere(k => !_pressed.Contains(k));
        _feedDown.Clear();

        if (_cancelPending)
        {
            _cancelPending = false;
            if (_mouseTouchLive)
                _touches.Add(new Touch(MouseFinger, _mouse, Vector2.Zero, TouchPhase.Canceled));
            foreach (var finger in _fingers)
            {
                if (finger.Live)
                    _touches.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Canceled));
            }
            _fingers.Clear();
            if (_keyFingerKey != KeyCode.None)
                _touches.Add(new Touch(KeyFinger, KeyPosition(_keyFingerKey), Vector2.Zero, TouchPhase.Canceled, true));
            _mouseTouchLive = false;
            _mouseDown = false;
            _keyFingerKey = KeyCode.None;
            _lastMouse = _mouse;
            OnCanceled?.Invoke();
            return;
        }

        MouseTouch();
        FingerTouches();
        KeyTouch();
        _lastMouse = _mouse;
    }

    private void MouseTouch()
    {
        var delta = _mouse - _lastMouse;
        if (_feedMouseDown && !_mouseTouchLive)
        {
            _feedMouseDown = false;
            _mouseDown = true;
            _mouseTouchLive = true;
            _touches.Add(new Touch(MouseFinger, _mouse, Vector2.Zero, TouchPhase.Began));
            // A click shorter than a frame still ends, on the next frame.
            return;
        }
        _feedMouseDown = false;
        if (!_mouseTouchLive)
        {
            _feedMouseUp = false;
            return;
        }
        if (_feedMouseUp)
        {
            _feedMouseUp = false;
            _mouseDown = false;
            _mouseTouchLive = false;
            _touches.Add(new Touch(MouseFinger, _mouse, delta, TouchPhase.Ended));
            return;
        }
        _touches.Add(
            new Touch(MouseFinger, _mouse, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)
        );
    }

    /// <summary>Each finger as the mouse: a press and its release fed between two frames end on the second.</summary>
    private void FingerTouches()
    {
        for (var i = 0; i < _fingers.Count; i++)
        {
            var f = _fingers[i];
            var delta = f.Position - f.Last;
            f.Last = f.Position;
            if (f.FeedDown && !f.Live)
            {
                f.FeedDown = false;
                f.Live = true;
                _touches.Add(new Touch(f.Id, f.Position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            f.FeedDown = false;
            if (f.Live && !f.FeedUp)
            {
                _touches.Add(
                    new Touch(f.Id, f.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)
                );
                continue;
            }
            if (f.Live)
                _touches.Add(new Touch(f.Id, f.Position, delta, TouchPhase.Ended));
            _fingers.RemoveAt(i--);
        }
    }

    private void KeyTouch()
    {
        var wanted =
            _held.Contains(KeyCode.Left) ? KeyCode.Left
            : _held.Contains(KeyCode.Right) ? KeyCode.Right
            : KeyCode.None;
        if (_keyFingerKey != KeyCode.None && wanted != _keyFingerKey)
        {
            _touches.Add(new Touch(KeyFinger, KeyPosition(_keyFingerKey), Vector2.Zero, TouchPhase.Ended, true));
            _keyFingerKey = KeyCode.None;
            return;
        }
        if (wanted == KeyCode.None)
            return;
        var phase = _keyFingerKey == wanted ? TouchPhase.Stationary : TouchPhase.Began;
        _keyFingerKey = wanted;
        _touches.Add(new Touch(KeyFinger, KeyPosition(wanted), Vector2.Zero, phase, true));
    }

    private Vector2 KeyPosition(KeyCode key)
    {
        var screen = _scene.Screen;
        var x = key == KeyCode.Left ? screen.Width * 0.25f : screen.Width * 0.75f;
        return new Vector2(x, screen.Height * 0.5f);
    }

    internal void EndFrame() { }

    /// <summary>A touch screen's finger as fed, and whether its touch has begun.</summary>
    private sealed class Finger(int id, Vector2 position)
    {
        public int Id { get; } = id;
        public Vector2 Position { get; set; } = position;
        public Vector2 Last { get; set; } = position;
        public bool Live { get; set; }
        public bool FeedDown { get; set; }
        public bool FeedUp { get; set; }
    }
}
