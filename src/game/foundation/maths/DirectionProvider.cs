using System.Numerics;

namespace Velmora;

/// <summary>Names the direction of a drag: the larger of the two axes decides, a tie goes vertical.</summary>
public static class DirectionProvider
{
    public static Direction GetDirection(Vector2 from, Vector2 to) => GetDirection(to - from);

    public static Direction GetDirection(Vector2 positionDifference)
    {
        var ax = MathF.Abs(positionDifference.X);
        var ay = MathF.Abs(positionDifference.Y);
        if (ax > ay)
            return GetHorizontalDirection(positionDifference.X);
        return GetVerticalDirection(positionDifference.Y);
    }

    public static Direction GetHorizontalDirection(float difference) =>
        difference > 0f ? Direction.Right : Direction.Left;

    public static Direction GetVerticalDirection(float difference) => difference > 0f ? Direction.Up : Direction.Down;
}
