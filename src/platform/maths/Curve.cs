namespace Velmora.Platform;

/// <summary>One key of a <see cref="Curve"/>: a time, a value and the slopes into and out of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A Hermite curve through keys. Before the first key it gives the first value and beyond the last key
/// exactly the last value.
/// </summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params CurveKey[] keys)
    {
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    public static Curve Linear(float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f)
    {
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, 0f, slope), new CurveKey(endTime, endValue, slope, 0f));
    }

    public static Curve EaseInOut(
        float startTime = 0f,
        float startValue = 0f,
        float endTime = 1f,
        float endValue = 1f
    ) => new(new CurveKey(startTime, startValue), new CurveKey(endTime, endValue));

    /// <summary>Builds keys whose tangents are the slopes between neighbours (a smooth curve through the points).</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var prev = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(points.Length - 1, i + 1)];
            var slope = next.Time == prev.Time ? 0f : (next.Value - prev.Value) / (next.Time - prev.Time);
            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }
        return new Curve(keys);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time)
            return last.Value;
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var dt = b.Time - a.Time;
        if (dt <= 0f)
            return b.Value;
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }

    /// <summary>The time of the last key (the length of a curve that starts at 0).</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;
}
