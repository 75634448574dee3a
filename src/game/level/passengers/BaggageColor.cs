namespace Velmora;

/// <summary>The colour of a passenger and of the drop-off that takes it, stored as its number.</summary>
public enum BaggageColor
{
    Red = 0,
    Blue = 1,
    Green = 2,
}
