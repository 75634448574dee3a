/*
 * Opens a real SDL window, pushes hand-made mouse and key events into SDL's queue, and checks what
 * a Scene sees of them. Button and Key only queue events; nothing reaches the scene until Frame
 * polls the queue, feeds the scene and ticks it. A test therefore pushes its whole burst first and
 * then runs several frames, collecting touches or key states after each.
 */
using SDL;
using Velmora.Platform;
using static SDL.SDL3;

namespace Velmora.Desktop.Tests;

/// <summary>
/// The shell's input queue, with events pushed into SDL's queue as the system puts them there: however many
/// come between two frames, each press and release reaches the scene, in order and at its place.
/// </summary>
public sealed unsafe class WindowInputTests : IDisposable
{
    private readonly Scene _scene = new(seed: 1);
    private readonly SdlWindow _window;
    private readonly WindowInput _input;

    public WindowInputTests()
    {
        _window =
            SdlWindow.Open("Velmora input", 400, 600, hidden: false, out var problem)
            ?? throw new InvalidOperationException(problem);
        _input = new WindowInput(_window);
        // Takes the events that opening the window has queued, so that a test starts with only its
        // own.
        Frame();
    }

    public void Dispose()
    {
        _window.Dispose();
        _scene.Dispose();
    }

    /// <summary>One frame of the window loop, and the touches it gave the scene.</summary>
    private List<Touch> Frame()
    {
        // The order matters: Poll collects the events, Feed hands them to the scene, and only
        // after the tick are the frame's touches read.
        _input.Poll(_scene, _scene.SetFocus);
        _input.Feed(_scene);
        _scene.Tick(1f / 60f);
        // Copied into a new list, so that a later frame cannot change what this one returned.
        return [.. _scene.Input.Touches];
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_two_touches_each_beginning_and_ending()
    {
        var (_, height) = _window.PixelSize;
        Button(down: true, 10f, 20f);
        Button(down: false, 10f, 20f);
        Button(down: true, 30f, 40f);
        Button(down: false, 30f, 40f);

        var phases = new List<(TouchPhase, Vector2)>();
        // Six frames leave room for four phases handed out one per frame. The flat list checks
        // their order and that no other phase comes between, not which frame each fell in.
        for (var i = 0; i < 6; i++)
            phases.AddRange(Frame().Select(t => (t.Phase, t.Position)));

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10f, height - 20f)),
                (TouchPhase.Ended, new Vector2(10f, height - 20f)),
                (TouchPhase.Began, new Vector2(30f, height - 40f)),
                (TouchPhase.Ended, new Vector2(30f, height - 40f)),
            ],
            phases
        );
    }

    [Fact]
    public void A_key_tapped_twice_between_two_frames_is_pressed_twice()
    {
        Key(down: true);
        Key(down: false);
        Key(down: true);
        Key(down: false);
        var presses = 0;
        // Counted apart from the presses: a press noticed without the key ever being held would
        // not steer.
        var heldFrames = 0;
        for (var i = 0; i < 6; i++)
        {
            Frame();
            presses += _scene.Input.WasPressed(KeyCode.Left) ? 1 : 0;
            heldFrames += _scene.Input.IsHeld(KeyCode.Left) ? 1 : 0;
        }
        Assert.Equal(2, presses);
        // Each tap steers for at least one frame.
        Assert.True(heldFrames >= 2, $"held {heldFrames} frames");
    }

    [Fact]
    public void The_mouse_events_a_system_makes_from_a_finger_are_not_counted()
    {
        // SDL gives this mouse id to the mouse events it makes from touches.
        Button(down: true, 10f, 20f, SDL_TOUCH_MOUSEID);
        Button(down: false, 10f, 20f, SDL_TOUCH_MOUSEID);
        for (var i = 0; i < 3; i++)
            Assert.Empty(Frame());
    }

    private void Button(bool down, float x, float y, SDL_MouseID? which = null)
    {
        var e = new SDL_Event();
        e.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        e.button.windowID = _window.Id;
        // Any id but the touch one will do for an ordinary mouse.
        e.button.which = which ?? (SDL_MouseID)1;
        e.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
        e.button.down = down;
        e.button.clicks = 1;
        e.button.x = x;
        e.button.y = y;
        // SDL copies the event into its queue, so the address of a local is enough. A false result
        // means the event was not queued.
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }

    private void Key(bool down)
    {
        var e = new SDL_Event();
        e.key.type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP;
        e.key.windowID = _window.Id;
        e.key.scancode = SDL_Scancode.SDL_SCANCODE_LEFT;
        e.key.down = down;
        Assert.True(SDL_PushEvent(&e), SDL_GetError());
    }
}
