using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A shared vector animation: duration in seconds, the two vectors and the curve.</summary>
public sealed class Vector3AnimationSettings : Asset
{
    [Authored]
    public float Duration;

    [Authored]
    public Vector3 From;

    [Authored]
    public Vector3 To;

    [Authored]
    public Curve? AnimationCurve;
}
