using System.Numerics;

namespace Velmora.Platform;

/// <summary>Where content sits inside a rectangle: a row (upper, middle, lower) and a column.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>Reading an alignment as fractions.</summary>
public static class AlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right; and 0 upper, 0.5 middle, 1 lower.</summary>
    public static Vector2 FromUpperLeft(this Alignment alignment) =>
        new((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
}
