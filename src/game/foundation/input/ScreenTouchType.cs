namespace Velmora;

/// <summary>Which half of the screen the pointer touches.</summary>
public enum ScreenTouchType
{
    None = 0,
    Right = 1,
    Left = 2,
}
