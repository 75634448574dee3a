namespace Velmora.Platform;

/// <summary>
/// A particle setting that is either a constant or a random value between two ends, drawn once per particle.
/// A plain number converts to a constant.
/// </summary>
public struct FloatRange
{
    /// <summary>The lower end, or the constant when both ends are equal.</summary>
    [Authored]
    private float _min;

    /// <summary>The upper end.</summary>
    [Authored]
    private float _max;

    public FloatRange(float min, float max)
    {
        _min = min;
        _max = max;
    }

    public FloatRange(float constant)
        : this(constant, constant) { }

    public readonly bool IsConstant => _min == _max;

    /// <summary>A value in the range; a constant draws nothing from the random source.</summary>
    public readonly float Draw(RandomSource random) => IsConstant ? _min : random.Range(_min, _max);

    public static implicit operator FloatRange(float constant) => new(constant);

    public override readonly string ToString() => IsConstant ? $"{_min}" : $"{_min}..{_max}";
}
