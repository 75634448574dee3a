namespace Velmora;

/// <summary>How a joystick mover reads a drag.</summary>
public sealed class MovableByJoystickSettings
{
    /// <summary>Pixels a drag must go before the mover moves.</summary>
    public float DistanceRequired;

    public MovableByJoystickSettings Copy() => (MovableByJoystickSettings)MemberwiseClone();
}
