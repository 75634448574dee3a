using System.Numerics;
using SDL;
using Velmora.Platform;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>
/// Carries SDL's events into the scene. Window events (focus, hiding, size, quitting) are taken at once; the
/// pointer, fingers, wheel and keys wait in a queue of their own, in order, and each frame is fed from it
/// up to the second change of any one button, finger or key, which waits for the next frame. So a press
/// and its release in one frame reach the scene as a touch that begins in one frame and ends in the next,
/// and nothing is dropped; only motion inside one frame merges. Positions are turned to the scene's
/// convention: pixels of the drawing, origin at the bottom left.
/// </summary>
internal sealed unsafe class WindowInput
{
    /// <summary>The scene's own finger numbers: 0 is the mouse, 1 the arrow keys, touch fingers from 2 on.</summary>
    private const int FirstTouchFinger = 2;

    private const int MouseSource = -1;

    private static readonly Dictionary<SDL_Scancode, KeyCode> Keys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_LEFT] = KeyCode.Left,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = KeyCode.Right,
        [SDL_Scancode.SDL_SCANCODE_UP] = KeyCode.Up,
        [SDL_Scancode.SDL_SCANCODE_DOWN] = KeyCode.Down,
        [SDL_Scancode.SDL_SCANCODE_SPACE] = KeyCode.Space,
        [SDL_Scancode.SDL_SCANCODE_RETURN] = KeyCode.Enter,
        [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = KeyCode.Enter,
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = KeyCode.Escape,
        [SDL_Scancode.SDL_SCANCODE_BACKSPACE] = KeyCode.Backspace,
        [SDL_Scancode.SDL_SCANCODE_TAB] = KeyCode.Tab,
        [SDL_Scancode.SDL_SCANCODE_KP_PLUS] = KeyCode.Plus,
        [SDL_Scancode.SDL_SCANCODE_EQUALS] = KeyCode.Plus,
        [SDL_Scancode.SDL_SCANCODE_KP_MINUS] = KeyCode.Minus,
        [SDL_Scancode.SDL_SCANCODE_MINUS] = KeyCode.Minus,
        [SDL_Scancode.SDL_SCANCODE_LSHIFT] = KeyCode.LeftShift,
        [SDL_Scancode.SDL_SCANCODE_LCTRL] = KeyCode.LeftControl,
    };

    private readonly SdlWindow _window;
    private readonly List<Pending> _queue = [];
    private readonly HashSet<int> _changed = [];
    private readonly Dictionary<ulong, int> _fingers = [];
    private bool _focused = true;
    private bool _outOfSight;
    private bool _away;
    private int _width;
    private int _height;
    private float _pixelsPerPoint = 1f;

    static WindowInput()
    {
        for (var i = 0; i < 26; i++)
            Keys[SDL_Scancode.SDL_SCANCODE_A + i] = KeyCode.A + i;
        Keys[SDL_Scancode.SDL_SCANCODE_0] = KeyCode.Digit0;
        for (var i = 0; i < 9; i++)
            Keys[SDL_Scancode.SDL_SCANCODE_1 + i] = KeyCode.Digit1 + i;
    }

    public WindowInput(SdlWindow window) => _window = window;

    /// <summary>Whether the window was closed or the system asked the game to quit.</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Whether the window is minimised, hidden or without the focus: then no frame runs.</summary>
    public bool Away => _away;

    /// <summary>
    /// Takes SDL's events: window events act at once (focus loss and hiding are reported through
    /// <paramref name="onFocus"/>), the rest join the queue. With <paramref name="waitMs"/>, waits that long
    /// for a first event.
    /// </summary>
    public void Poll(Scene scene, Action<bool> onFocus, int waitMs = 0)
    {
        Resize(scene);
        SDL_Event e;
        var any = waitMs > 0 ? SDL_WaitEventTimeout(&e, waitMs) : SDL_PollEvent(&e);
        while (any)
        {
            Take(scene, in e);
            any = SDL_PollEvent(&e);
        }
        Resize(scene);
        var away = _outOfSight || !_focused;
        if (away == _away)
            return;
        _away = away;
        if (away)
        {
            // The touches are cancelled: what was queued for them has no frame to go to.
            _queue.Clear();
            _fingers.Clear();
        }
        onFocus(!away);
    }

    private void Take(Scene scene, in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _focused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _focused = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _outOfSight = _window.IsOutOfSight;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                    Queue(new Pending(Kind.MouseMove, MouseSource, Point(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // A finger's own events come as touches; the mouse events the system makes from them do not count.
                if (e.button.which == SDL_TOUCH_MOUSEID || e.button.Button != SDLButton.SDL_BUTTON_LEFT)
                    break;
                Queue(
                    new Pending(
                        e.button.down ? Kind.MouseDown : Kind.MouseUp,
                        MouseSource,
                        Point(e.button.x, e.button.y)
                    )
                );
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                if (e.wheel.which != SDL_TOUCH_MOUSEID && e.wheel.y != 0f)
                    Queue(new Pending(Kind.Wheel, MouseSource, default, Wheel: e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                TakeFinger(in e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (e.key.repeat || !Keys.TryGetValue(e.key.scancode, out var key))
                    break;
                Queue(new Pending(e.key.down ? Kind.KeyDown : Kind.KeyUp, 1000 + (int)key, default, Key: key));
                break;
        }
    }

    private void TakeFinger(in SDL_TouchFingerEvent finger)
    {
        // Touches that a system makes from the mouse are the mouse's, already counted.
        if (finger.touchID == SDL_MOUSE_TOUCHID)
            return;
        var key = (ulong)finger.fingerID;
        // Finger positions are shares of the window.
        var position = new Vector2(finger.x * _width, _height - finger.y * _height);
        switch (finger.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                if (_fingers.ContainsKey(key))
                    break;
                var id = FirstTouchFinger;
                while (_fingers.ContainsValue(id))
                    id++;
                _fingers[key] = id;
                Queue(new Pending(Kind.FingerDown, id, position));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (_fingers.TryGetValue(key, out var moving))
                    Queue(new Pending(Kind.FingerMove, moving, position));
                break;
            default:
                if (_fingers.Remove(key, out var lifted))
                    Queue(new Pending(Kind.FingerUp, lifted, position));
                break;
        }
    }

    private void Queue(Pending pending)
    {
        if (!_away)
            _queue.Add(pending);
    }

    /// <summary>A mouse position in window units as a point of the drawing, origin at the bottom left.</summary>
    private Vector2 Point(float x, float y) => new(x * _pixelsPerPoint, _height - y * _pixelsPerPoint);

    /// <summary>Keeps the scene's screen the size of the drawing.</summary>
    private void Resize(Scene scene)
    {
        var (width, height) = _window.PixelSize;
        var (points, _) = _window.Size;
        if (width <= 0 || height <= 0)
            return;
        _pixelsPerPoint = points > 0 ? width / (float)points : 1f;
        if (width == _width && height == _height)
            return;
        _width = width;
        _height = height;
        scene.Screen.Resize(width, height);
    }

    /// <summary>Feeds the scene this frame's share of the queue, before its tick.</summary>
    public void Feed(Scene scene)
    {
        var input = scene.Input;
        _changed.Clear();
        var taken = 0;
        for (; taken < _queue.Count; taken++)
        {
            var pending = _queue[taken];
            // A second change of one button, finger or key waits for the next frame, and so does all after it.
            if (_changed.Contains(pending.Source) && pending.Kind is not Kind.Wheel)
                break;
            switch (pending.Kind)
            {
                case Kind.MouseMove:
                    input.FeedMouseMove(pending.Position);
                    break;
                case Kind.MouseDown:
                    input.FeedMouseDown(pending.Position);
                    break;
                case Kind.MouseUp:
                    input.FeedMouseUp(pending.Position);
                    break;
                case Kind.Wheel:
                    input.FeedScroll(pending.Wheel);
                    break;
                case Kind.KeyDown:
                    input.FeedKeyDown(pending.Key);
                    break;
                case Kind.KeyUp:
                    input.FeedKeyUp(pending.Key);
                    break;
                case Kind.FingerDown:
                    input.FeedFingerDown(pending.Source, pending.Position);
                    break;
                case Kind.FingerMove:
                    input.FeedFingerMove(pending.Source, pending.Position);
                    break;
                case Kind.FingerUp:
                    input.FeedFingerUp(pending.Source, pending.Position);
                    break;
            }
            if (pending.Kind is not (Kind.MouseMove or Kind.FingerMove or Kind.Wheel))
                _changed.Add(pending.Source);
        }
        _queue.RemoveRange(0, taken);
    }

    private enum Kind
    {
        MouseMove,
        MouseDown,
        MouseUp,
        Wheel,
        KeyDown,
        KeyUp,
        FingerDown,
        FingerMove,
        FingerUp,
    }

    /// <summary>An input event waiting for its frame; its source is the mouse, a finger or a key.</summary>
    private readonly record struct Pending(
        Kind Kind,
        int Source,
        Vector2 Position,
        float Wheel = 0f,
        KeyCode Key = KeyCode.None
    );
}
