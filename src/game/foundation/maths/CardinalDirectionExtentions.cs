using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Compass arithmetic: turning by steps, opposites, and the vector of a point.</summary>
public static class CardinalDirectionExtentions
{
    /// <summary>The unit vector of the direction; the transform is not used.</summary>
    public static Vector3 GetLocalDirection(this CardinalDirection direction, Transform? transform) =>
        direction switch
        {
            CardinalDirection.North => new Vector3(0f, 0f, 1f),
            CardinalDirection.East => new Vector3(1f, 0f, 0f),
            CardinalDirection.South => new Vector3(0f, 0f, -1f),
            _ => new Vector3(-1f, 0f, 0f),
        };

    /// <summary>|n| single steps, clockwise for positive n.</summary>
    public static CardinalDirection Rotate(this CardinalDirection direction, int howManyTimesAndDirection)
    {
        var value = ((int)direction + howManyTimesAndDirection) % 4;
        return (CardinalDirection)(value < 0 ? value + 4 : value);
    }

    public static CardinalDirection GetOppositeDirection(this CardinalDirection direction) => direction.Rotate(2);

    public static int HowManyAndDirectionRotationsTo(this CardinalDirection direction, CardinalDirection to) =>
        (int)to - (int)direction;

    /// <summary>One step per started unit of |degrees|, clockwise for positive values; none for about zero.</summary>
    public static CardinalDirection GetRotatedDirection(this CardinalDirection direction, float degrees)
    {
        if (Maths.Approximately(degrees, 0f))
            return direction;
        var steps = (int)MathF.Ceiling(MathF.Abs(degrees));
        return direction.Rotate(degrees > 0f ? steps % 4 : -(steps % 4));
    }
}
