/*
 * Answers pointer questions from the current scene's input, read afresh on each call; without a
 * scene the answers fall back to false, None or zero. Tap and release come from touch phases,
 * while holding and position come from the mouse state. Tick passes these to the swipe counter,
 * which raises OnSwipe.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The same contract answered from the left mouse button; nothing creates it.</summary>
public sealed class MousePointerDevice : IPointerDevice
{
    public const float MINIMUM_SWIPE_DISTANCE = 500f;

    private readonly SwipeCounter _swipe = new(MINIMUM_SWIPE_DISTANCE);
    private Vector3 _previous;

    public event Action<Direction>? OnSwipe;

    private static InputState? Input => Scene.Current?.Input;

    /// <summary>The mouse is the first finger, so its button's phases are those of the mouse touch.</summary>
    private static Touch? Mouse
    {
        get
        {
            if (Input is not { } input)
                return null;
            // Touches made by the keyboard are skipped, so a key press cannot count as a tap or
            // release.
            foreach (var touch in input.Touches)
            {
                if (!touch.FromKeyboard)
                    return touch;
            }
            return null;
        }
    }

    public bool Tapped => Mouse is { Phase: TouchPhase.Began };

    public bool Holding => Input?.MouseHeld ?? false;

    public bool Released => Mouse is { Phase: TouchPhase.Ended or TouchPhase.Canceled };

    public bool PointerVisible => Holding;

    public Vector2 Position => Input?.MousePosition ?? Vector2.Zero;

    public bool Moved => new Vector3(Position, 0f) != _previous;

    /// <summary>
    /// Reading this moves _previous to the present position, so a second read at the same position
    /// gives zero and Moved turns false.
    /// </summary>
    public Vector2 Delta
    {
        get
        {
            var delta = Position - new Vector2(_previous.X, _previous.Y);
            _previous = new Vector3(Position, 0f);
            return delta;
        }
    }

    public ScreenTouchType ScreenTouchType
    {
        get
        {
            if (!Holding)
                return ScreenTouchType.None;
            var half = (Scene.Current?.Screen.Width ?? 0) / 2;
            // The exact middle belongs to neither side: at width 1080, x 540 gives None.
            return Position.X < half ? ScreenTouchType.Left
                : Position.X > half ? ScreenTouchType.Right
                : ScreenTouchType.None;
        }
    }

    public void SetCurrentToPrevious() => _previous = new Vector3(Position, 0f);

    public void Tick() => _swipe.Step(Tapped, Holding, Position, OnSwipe);

    public void ResetSwipe() => _swipe.Reset(new Vector3(Position, 0f));
}
