using Velmora.Platform;

namespace Velmora;

/// <summary>A booster that adds to the player's speed while it is active.</summary>
public sealed class SpeedBooster : Booster
{
    /// <summary>Added to the speed, in units per second.</summary>
    [Authored]
    private float _extraSpeed;

    public float GetBoostedSpeed(float current) => current + _extraSpeed;
}
