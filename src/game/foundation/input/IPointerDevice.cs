using System.Numerics;

namespace Velmora;

/// <summary>The first finger on the screen, as the game asks about it each frame, and its swipes.</summary>
public interface IPointerDevice
{
    event Action<Direction>? OnSwipe;

    /// <summary>The pointer went down this frame.</summary>
    bool Tapped { get; }

    /// <summary>The pointer's movement in pixels.</summary>
    Vector2 Delta { get; }

    bool PointerVisible { get; }

    bool Holding { get; }

    void SetCurrentToPrevious();

    bool Released { get; }

    bool Moved { get; }

    ScreenTouchType ScreenTouchType { get; }

    /// <summary>Advances swipe detection by one step.</summary>
    void Tick();

    /// <summary>The pointer's position in screen pixels, origin bottom left.</summary>
    Vector2 Position { get; }
}
