/*
 * Maps a Direction to its unit vector with a switch of its own, while the naming of drags is
 * forwarded unchanged to DirectionProvider, so the tie and sign rules are changed there.
 */
using System.Numerics;

namespace Velmora;

/// <summary>Direction arithmetic: the vector of a direction, and the same naming of drags.</summary>
public static class DirectionHelper
{
    /// <summary>
    /// Left has no arm of its own and takes the default, as does None, which gives (-1, 0, 0) and
    /// not zero.
    /// </summary>
    public static Vector3 GetVector(Direction direction) =>
        direction switch
        {
            Direction.Up => new Vector3(0f, 1f, 0f),
            Direction.Down => new Vector3(0f, -1f, 0f),
            Direction.Right => new Vector3(1f, 0f, 0f),
            Direction.Forward => new Vector3(0f, 0f, 1f),
            Direction.Back => new Vector3(0f, 0f, -1f),
            _ => new Vector3(-1f, 0f, 0f),
        };

    public static Direction GetDirection(Vector2 from, Vector2 to) => DirectionProvider.GetDirection(from, to);

    public static Direction GetDirection(Vector2 positionDifference) =>
        DirectionProvider.GetDirection(positionDifference);

    public static Direction GetHorizontalDirection(float difference) =>
        DirectionProvider.GetHorizontalDirection(difference);

    public static Direction GetVerticalDirection(float difference) =>
        DirectionProvider.GetVerticalDirection(difference);
}
