/*
 * Answers from touch 0 of the current scene's input, looked up again at each read; with no scene
 * or no touch the answers are false, None or zero. Tick hands tap, hold and position to the swipe
 * counter, which raises OnSwipe and starts counting again.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The pointer device the game uses: it answers for the first touch of the screen.</summary>
public sealed class TouchPointerDevice : IPointerDevice
{
    public const int TOUCH_INDEX = 0;
    public const float MINIMUM_SWIPE_DISTANCE = 500f;

    private readonly SwipeCounter _swipe = new(MINIMUM_SWIPE_DISTANCE);
    private Vector3 _previous;

    public event Action<Direction>? OnSwipe;

    private static InputState? Input => Scene.Current?.Input;

    private static Touch? First => Input is { TouchCount: > TOUCH_INDEX } input ? input.GetTouch(TOUCH_INDEX) : null;

    public bool Tapped => First is { Phase: TouchPhase.Began };

    /// <summary>
    /// Began is left out, so Tapped and Holding are never true for the same phase, and Joystick
    /// announces a hold only after the tap's frame.
    /// </summary>
    public bool Holding => First is { Phase: TouchPhase.Moved or TouchPhase.Stationary };

    public bool Released => First is { Phase: TouchPhase.Ended or TouchPhase.Canceled };

    public bool Moved => First is { Phase: TouchPhase.Moved };

    /// <summary>
    /// The touch carries its own movement, so repeated reads change nothing here.
    /// </summary>
    public Vector2 Delta => First?.DeltaPosition ?? Vector2.Zero;

    public bool PointerVisible => Input is { TouchCount: > 0 };

    public Vector2 Position => First?.Position ?? Vector2.Zero;

    public ScreenTouchType ScreenTouchType
    {
        get
        {
            if (First is not { } touch)
                return ScreenTouchType.None;
            var half = (Scene.Current?.Screen.Width ?? 0) / 2;
            return touch.Position.X < half ? ScreenTouchType.Left
                : touch.Position.X > half ? ScreenTouchType.Right
                : ScreenTouchType.None;
        }
    }

    public void SetCurrentToPrevious() => _previous = new Vector3(Position, 0f);

    public void Tick() => _swipe.Step(Tapped, Holding, Position, OnSwipe);

    public void ResetSwipe() => _swipe.Reset(new Vector3(Position, 0f));
}
