using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Carries the window's mouse, keys, focus and size into the scene between frames. Mouse positions are
/// turned to the scene's convention, origin at the bottom left.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys =
    [
        (KeyCode.Left, KeyboardKey.Left),
        (KeyCode.Right, KeyboardKey.Right),
        (KeyCode.Up, KeyboardKey.Up),
        (KeyCode.Down, KeyboardKey.Down),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Enter, KeyboardKey.Enter),
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.Backspace, KeyboardKey.Backspace),
        (KeyCode.Tab, KeyboardKey.Tab),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.B, KeyboardKey.B),
        (KeyCode.C, KeyboardKey.C),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.E, KeyboardKey.E),
        (KeyCode.F, KeyboardKey.F),
        (KeyCode.G, KeyboardKey.G),
        (KeyCode.H, KeyboardKey.H),
        (KeyCode.I, KeyboardKey.I),
        (KeyCode.J, KeyboardKey.J),
        (KeyCode.K, KeyboardKey.K),
        (KeyCode.L, KeyboardKey.L),
        (KeyCode.M, KeyboardKey.M),
        (KeyCode.N, KeyboardKey.N),
        (KeyCode.O, KeyboardKey.O),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.Q, KeyboardKey.Q),
        (KeyCode.R, KeyboardKey.R),
        (KeyCode.S, KeyboardKey.S),
        (KeyCode.T, KeyboardKey.T),
        (KeyCode.U, KeyboardKey.U),
        (KeyCode.V, KeyboardKey.V),
        (KeyCode.W, KeyboardKey.W),
        (KeyCode.X, KeyboardKey.X),
        (KeyCode.Y, KeyboardKey.Y),
        (KeyCode.Z, KeyboardKey.Z),
        (KeyCode.Digit0, KeyboardKey.Zero),
        (KeyCode.Digit1, KeyboardKey.One),
        (KeyCode.Digit2, KeyboardKey.Two),
        (KeyCode.Digit3, KeyboardKey.Three),
        (KeyCode.Digit4, KeyboardKey.Four),
        (KeyCode.Digit5, KeyboardKey.Five),
        (KeyCode.Digit6, KeyboardKey.Six),
        (KeyCode.Digit7, KeyboardKey.Seven),
        (KeyCode.Digit8, KeyboardKey.Eight),
        (KeyCode.Digit9, KeyboardKey.Nine),
        (KeyCode.Plus, KeyboardKey.KpAdd),
        (KeyCode.Plus, KeyboardKey.Equal),
        (KeyCode.Minus, KeyboardKey.KpSubtract),
        (KeyCode.Minus, KeyboardKey.Minus),
        (KeyCode.LeftShift, KeyboardKey.LeftShift),
        (KeyCode.LeftControl, KeyboardKey.LeftControl),
    ];

    private bool _focused = true;
    private int _width;
    private int _height;

    /// <summary>Feeds this frame's window events into the scene, before its tick.</summary>
    public void Feed(Scene scene, Action<bool> onFocus)
    {
        var screen = scene.Screen;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            screen.Resize(width, height);
        }

        var focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            onFocus(focused);
        }

        var input = scene.Input;
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, screen.Height - mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.FeedMouseDown(position);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            input.FeedMouseUp(position);
        else
            input.FeedMouseMove(position);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.FeedScroll(wheel);

        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(code))
                input.FeedKeyDown(key);
            else if (Raylib.IsKeyReleased(code))
                input.FeedKeyUp(key);
        }
    }
}
