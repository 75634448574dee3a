using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A shared vector animation: duration in seconds, the two vectors and the curve.</summary>
public sealed class Vector3AnimationSettings : Asset
{
    /// <summary>Length of the animation, seconds.</summary>
    [Authored]
    public float Duration;

    /// <summary>The vector at the start.</summary>
    [Authored]
    public Vector3 From;

    /// <summary>The vector at the end.</summary>
    [Authored]
    public Vector3 To;

    /// <summary>How the progress is eased.</summary>
    [Authored]
    public Curve? AnimationCurve;
}
