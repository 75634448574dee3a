using System.Numerics;

namespace Velmora;

/// <summary>Something the joystick moves: it hears where a touch began, where it is held and where it ended, in screen pixels.</summary>
public interface IMovableByJoystick
{
    void OnTapped(Vector2 tappedPosition);

    /// <summary>The joystick's centre moved here as the finger dragged it along.</summary>
    void OnOnlyTapped(Vector2 tappedPosition);

    void OnHolding(Vector2 holdingPosition);

    void OnReleased(Vector2 releasedPosition);

    /// <summary>The movable's own physics-step work; the joystick never calls it.</summary>
    void TickFixedUpdate();
}
