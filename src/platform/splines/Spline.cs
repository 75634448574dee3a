using System.Numerics;

namespace Velmora.Platform;

/// <summary>Which frame a spline answers in: its own object's, or the world's.</summary>
public enum SplineSpace
{
    Local,
    World,
}

/// <summary>The point of a spline nearest to another point, and where along the spline it lies.</summary>
public readonly record struct SplineNearest(Vector3 Point, float Distance, float Parameter);

/// <summary>
/// A smooth path through authored control points, in its object's own coordinates, for things that walk or
/// mark a route. It passes through every point (Catmull-Rom segments) and is measured by arc length, so a
/// distance along it means the same on every segment. Distances are in the spline's own units.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>Samples taken along each segment to measure it and to find nearest points.</summary>
    private const int SamplesPerSegment = 32;

    /// <summary>The control points, in the object's local space; the path runs through each in order.</summary>
    [Authored]
    private Vector3[] _points = [];

    /// <summary>Whether the path runs on from the last point back to the first.</summary>
    [Authored]
    private bool _closed;

    private Vector3[] _samples = [];
    private float[] _lengths = [];
    private bool _measured;

    /// <inheritdoc cref="_points"/>
    public Vector3[] Points
    {
        get => _points;
        set
        {
            _points = value ?? [];
            _measured = false;
        }
    }

    /// <inheritdoc cref="_closed"/>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _measured = false;
        }
    }

    /// <summary>The length of the whole path; 0 with fewer than two points.</summary>
    public float Length
    {
        get
        {
            Measure();
            return _lengths.Length == 0 ? 0f : _lengths[^1];
        }
    }

    /// <summary>
    /// The point at a distance along the path. An open path stops at its ends; a closed one goes round.
    /// </summary>
    public Vector3 EvaluatePosition(float distance, SplineSpace space = SplineSpace.World)
    {
        var local = LocalPosition(distance);
        return space == SplineSpace.World ? Transform.TransformPoint(local) : local;
    }

    /// <summary>The unit direction of travel at a distance along the path; zero for a path without length.</summary>
    public Vector3 EvaluateTangent(float distance, SplineSpace space = SplineSpace.World)
    {
        var local = LocalTangent(distance);
        return space == SplineSpace.World ? Transform.TransformDirection(local).Normalized() : local;
    }

    /// <summary>
    /// The point of the path nearest to a world point, given in world space, with its distance along the
    /// path and that distance as a share of the length (0 to 1).
    /// </summary>
    public SplineNearest GetNearestPoint(Vector3 worldPoint)
    {
        Measure();
        if (_samples.Length == 0)
            return new SplineNearest(Transform.Position, 0f, 0f);
        var target = Transform.InverseTransformPoint(worldPoint);
        var best = _samples[0];
        var bestDistance = 0f;
        var bestSquared = Vector3.DistanceSquared(target, best);
        for (var i = 0; i + 1 < _samples.Length; i++)
        {
            var a = _samples[i];
            var ab = _samples[i + 1] - a;
            var span = ab.LengthSquared();
            var t = span > 0f ? Maths.Clamp01(Vector3.Dot(target - a, ab) / span) : 0f;
            var point = a + ab * t;
            var squared = Vector3.DistanceSquared(target, point);
            if (squared < bestSquared)
            {
                bestSquared = squared;
                best = point;
                bestDistance = Maths.LerpUnclamped(_lengths[i], _lengths[i + 1], t);
            }
        }
        var length = _lengths[^1];
        return new SplineNearest(
            Transform.TransformPoint(best),
            bestDistance,
            length > 0f ? bestDistance / length : 0f
        );
    }

    private Vector3 LocalPosition(float distance)
    {
        Measure();
        if (_samples.Length == 0)
            return _points.Length == 1 ? _points[0] : Vector3.Zero;
        var (segment, t) = Locate(distance);
        Corners(segment, out var p0, out var p1, out var p2, out var p3);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    private Vector3 LocalTangent(float distance)
    {
        Measure();
        if (_samples.Length == 0)
            return Vector3.Zero;
        var (segment, t) = Locate(distance);
        Corners(segment, out var p0, out var p1, out var p2, out var p3);
        var derivative = CatmullRomDerivative(p0, p1, p2, p3, t);
        // A segment between two equal points has no direction of its own: take the chord around it.
        return derivative.LengthSquared() > 1e-12f ? derivative.Normalized() : (p2 - p1).Normalized();
    }

    /// <summary>The segment and the curve parameter within it at a distance along the path.</summary>
    private (int Segment, float T) Locate(float distance)
    {
        var length = _lengths[^1];
        distance = _closed && length > 0f ? Maths.Repeat(distance, length) : Maths.Clamp(distance, 0f, length);
        var index = Array.BinarySearch(_lengths, distance);
        if (index < 0)
            index = ~index - 1;
        index = Math.Clamp(index, 0, _lengths.Length - 2);
        var within = _lengths[index + 1] - _lengths[index];
        var share = within > 0f ? (distance - _lengths[index]) / within : 0f;
        var sample = index + share;
        var segment = Math.Min((int)(sample / SamplesPerSegment), SegmentCount - 1);
        return (segment, Maths.Clamp01(sample / SamplesPerSegment - segment));
    }

    private int SegmentCount =>
        _points.Length < 2 ? 0
        : _closed ? _points.Length
        : _points.Length - 1;

    private void Measure()
    {
        if (_measured)
            return;
        _measured = true;
        var segments = SegmentCount;
        if (segments == 0)
        {
            _samples = [];
            _lengths = [];
            return;
        }
        var count = segments * SamplesPerSegment + 1;
        _samples = new Vector3[count];
        _lengths = new float[count];
        for (var s = 0; s < segments; s++)
        {
            Corners(s, out var p0, out var p1, out var p2, out var p3);
            for (var k = 0; k < SamplesPerSegment; k++)
                _samples[s * SamplesPerSegment + k] = CatmullRom(p0, p1, p2, p3, k / (float)SamplesPerSegment);
        }
        _samples[^1] = _closed ? _points[0] : _points[^1];
        for (var i = 1; i < count; i++)
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    /// <summary>The four points that shape a segment; an open path's ends continue in a straight line.</summary>
    private void Corners(int segment, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        var n = _points.Length;
        p1 = _points[segment];
        p2 = _points[(segment + 1) % n];
        if (_closed)
        {
            p0 = _points[(segment - 1 + n) % n];
            p3 = _points[(segment + 2) % n];
            return;
        }
        p0 = segment > 0 ? _points[segment - 1] : 2f * p1 - p2;
        p3 = segment + 2 < n ? _points[segment + 2] : 2f * p2 - p1;
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f
            * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private static Vector3 CatmullRomDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
}
