namespace Velmora;

/// <summary>The stored form of a saved speed: {"Current":6}.</summary>
public sealed class SpeedData
{
    public float Current;
}
