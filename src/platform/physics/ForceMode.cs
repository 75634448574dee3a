namespace Velmora.Platform;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force (mass × units per second²), spread over the next step.</summary>
    Force,

    /// <summary>An acceleration that ignores mass, spread over the next step.</summary>
    Acceleration,

    /// <summary>An impulse (mass × units per second), applied at once.</summary>
    Impulse,

    /// <summary>A change of velocity that ignores mass, applied at once.</summary>
    VelocityChange,
}
