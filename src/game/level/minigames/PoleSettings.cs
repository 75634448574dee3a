using System.Numerics;

namespace Velmora;

/// <summary>One reward step of a pole: the range a correct swipe draws its amount from.</summary>
public sealed class PoleSettings
{
    /// <summary>Whole numbers: x the lowest amount, y the bound above the highest.</summary>
    public Vector2 AmountToGet;
}
