using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A finger as the interface sees it this frame (the mouse counts as one; each finger has its own event).
/// Positions are screen pixels with the origin at the bottom left. The same instance is passed to
/// every receiver and changes from frame to frame; copy what must be kept.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Whether a finger is down on the screen.</summary>
    public bool IsDown { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current or last press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer that catches presses; none when it is over no interface.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The element whose receiver got the press; none once a scroll drag has taken it.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The element that receives the drag, while one goes on.</summary>
    public SceneObject? Dragged { get; internal set; }
}
