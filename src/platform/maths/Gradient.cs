/*
 * Sorts colour keys by time once, then finds the pair around a requested time and blends them.
 */
namespace Velmora.Platform;

/// <summary>A colour ramp: colour keys interpolated linearly over 0 to 1, clamped at the ends.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        // An empty list becomes one white key, so Evaluate can index the ends unchecked.
        _keys = keys.Length == 0 ? [(0f, Color.White)] : [.. keys.OrderBy(k => k.Time)];
    }

    public static Gradient Constant(Color color) => new((0f, color));

    public Color Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Color;
        if (time >= _keys[^1].Time)
            return _keys[^1].Color;
        // Time is now before the last key, so the search stops there at the latest.
        var i = 1;
        while (_keys[i].Time < time)
            i++;
        var (ta, ca) = _keys[i - 1];
        var (tb, cb) = _keys[i];
        return Color.Lerp(ca, cb, Maths.InverseLerp(ta, tb, time));
    }
}
