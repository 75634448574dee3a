namespace Velmora;

/// <summary>The speed a creature is made with, in units per second.</summary>
public sealed class SpeedSettings
{
    public float Current;
}
