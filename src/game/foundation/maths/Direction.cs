namespace Velmora;

/// <summary>The six directions and none; a swipe names one of the first four.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Right = 2,
    Left = 3,
    Forward = 4,
    Back = 5,
    None = 6,
}
