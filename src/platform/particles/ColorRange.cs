namespace Velmora.Platform;

/// <summary>
/// A particle colour that is either a constant or a random blend between two colours, drawn once per
/// particle. A plain colour converts to a constant.
/// </summary>
public struct ColorRange
{
    /// <summary>The first colour, or the constant when both are equal.</summary>
    [Authored]
    private Color _min;

    /// <summary>The second colour.</summary>
    [Authored]
    private Color _max;

    public ColorRange(Color min, Color max)
    {
        _min = min;
        _max = max;
    }

    public ColorRange(Color constant)
        : this(constant, constant) { }

    public readonly bool IsConstant => _min == _max;

    /// <summary>A colour between the two; a constant draws nothing from the random source.</summary>
    public readonly Color Draw(RandomSource random) => IsConstant ? _min : Color.Lerp(_min, _max, random.Value);

    public static implicit operator ColorRange(Color constant) => new(constant);
}
