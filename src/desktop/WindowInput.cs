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
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.Tab, KeyboardKey.Tab),
        (Key.A, KeyboardKey.A),
        (Key.B, KeyboardKey.B),
        (Key.C, KeyboardKey.C),
        (Key.D, KeyboardKey.D),
        (Key.E, KeyboardKey.E),
        (Key.F, KeyboardKey.F),
        (Key.G, KeyboardKey.G),
        (Key.H, KeyboardKey.H),
        (Key.I, KeyboardKey.I),
        (Key.J, KeyboardKey.J),
        (Key.K, KeyboardKey.K),
        (Key.L, KeyboardKey.L),
        (Key.M, KeyboardKey.M),
        (Key.N, KeyboardKey.N),
        (Key.O, KeyboardKey.O),
        (Key.P, KeyboardKey.P),
        (Key.Q, KeyboardKey.Q),
        (Key.R, KeyboardKey.R),
        (Key.S, KeyboardKey.S),
        (Key.T, KeyboardKey.T),
        (Key.U, KeyboardKey.U),
        (Key.V, KeyboardKey.V),
        (Key.W, KeyboardKey.W),
        (Key.X, KeyboardKey.X),
        (Key.Y, KeyboardKey.Y),
        (Key.Z, KeyboardKey.Z),
        (Key.Digit0, KeyboardKey.Zero),
        (Key.Digit1, KeyboardKey.One),
        (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three),
        (Key.Digit4, KeyboardKey.Four),
        (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six),
        (Key.Digit7, KeyboardKey.Seven),
        (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Plus, KeyboardKey.KpAdd),
        (Key.Plus, KeyboardKey.Equal),
        (Key.Minus, KeyboardKey.KpSubtract),
        (Key.Minus, KeyboardKey.Minus),
        (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.LeftControl, KeyboardKey.LeftControl),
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
