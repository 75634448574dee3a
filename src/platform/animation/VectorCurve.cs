using System.Numerics;

namespace Velmora.Platform;

/// <summary>Three curves over one time, one for each axis of a vector.</summary>
public sealed class VectorCurve
{
    private readonly Curve _x;
    private readonly Curve _y;
    private readonly Curve _z;

    /// <summary>A smooth curve through the keys; two keys make a straight line.</summary>
    /// <remarks>The keys are in time order.</remarks>
    public VectorCurve(IReadOnlyList<(float Time, Vector3 Value)> keys)
    {
        _x = Curve.Smooth([.. keys.Select(k => (k.Time, k.Value.X))]);
        _y = Curve.Smooth([.. keys.Select(k => (k.Time, k.Value.Y))]);
        _z = Curve.Smooth([.. keys.Select(k => (k.Time, k.Value.Z))]);
    }

    public Vector3 Evaluate(float time) => new(_x.Evaluate(time), _y.Evaluate(time), _z.Evaluate(time));

    public float Duration => _x.Duration;
}
