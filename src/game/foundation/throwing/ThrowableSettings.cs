using Velmora.Platform;

namespace Velmora;

/// <summary>How a thing is thrown: what moves, at which launch angle and gravity, and how the flight ends.</summary>
public sealed class ThrowableSettings
{
    public Transform? Transform;

    /// <summary>Launch angle in degrees above the line to the target, strictly between 0 and 90.</summary>
    public float Angle;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity;

    public bool SelfDestroyOnCompleted;

    /// <summary>Whether the flight stops once the thing is at or below <see cref="GlobalYPosition"/>.</summary>
    public bool DontLetItPassAParticularYPosition;

    public float GlobalYPosition;

    public ThrowableSettings() { }

    public ThrowableSettings(
        Transform? transform,
        float angle,
        float gravity,
        bool selfDestroy,
        bool shouldMinY,
        float minY
    )
    {
        Transform = transform;
        Angle = angle;
        Gravity = gravity;
        SelfDestroyOnCompleted = selfDestroy;
        DontLetItPassAParticularYPosition = shouldMinY;
        GlobalYPosition = minY;
    }

    public ThrowableSettings Copy() => (ThrowableSettings)MemberwiseClone();
}
