namespace Velmora;

/// <summary>The four compass points, clockwise from north.</summary>
public enum CardinalDirection
{
    North = 0,
    East = 1,
    South = 2,
    West = 3,
}
