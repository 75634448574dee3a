namespace Velmora;

/// <summary>How a vehicle drives: its speeds, turning and tilting, and when the low-fuel warning shows.</summary>
public sealed class TruckSettings
{
    /// <summary>Top speed of each speed level, units per second.</summary>
    public float[] MaxSpeeds = [];

    /// <summary>Target speed of a truck while a screen half is touched, units per second.</summary>
    public float MaxSpeedDuringRotation;

    /// <summary>Speed gained per second while below the target.</summary>
    public float Acceleration;

    /// <summary>Speed lost per second while above the target.</summary>
    public float Deacceleration;

    /// <summary>Upper bound of the turning speed, degrees per second.</summary>
    public float MaxRotationSpeed;

    /// <summary>Turning speed gained per second while turning, degrees per second.</summary>
    public float RotationAcceleration;

    /// <summary>Tilt gained per second while turning, degrees.</summary>
    public float VisualRotationAcceleration;

    /// <summary>Tilt lost per second while not turning, degrees.</summary>
    public float VisualRotationDeacceleration;

    /// <summary>Largest tilt, degrees.</summary>
    public float MaxVisualRotation;

    /// <summary>Fuel fraction (0..1) at or below which the low-fuel warning shows.</summary>
    public float DisplayLowFuelPercentage;

    /// <summary>Nothing reads it.</summary>
    public float HitSlowDownMaxSpeed;

    public TruckSettings Copy()
    {
        var copy = (TruckSettings)MemberwiseClone();
        copy.MaxSpeeds = [.. MaxSpeeds];
        return copy;
    }
}
