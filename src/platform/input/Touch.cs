using System.Numerics;

namespace Velmora.Platform;

/// <summary>Where a finger is in its life, as on a touch screen.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger on the screen this frame. Positions are pixels with the origin at the bottom left. A touch
/// held by an arrow key never presses a button.
/// </summary>
public readonly record struct Touch(
    int FingerId,
    Vector2 Position,
    Vector2 DeltaPosition,
    TouchPhase Phase,
    bool FromKeyboard = false
);
