using Velmora.Platform;

namespace Velmora;

/// <summary>How an animation runs: its duration in seconds, curve, looping and time source.</summary>
public struct PercentageAnimationStructSettings
{
    public float Duration;
    public Curve? Curve;
    public bool Loop;
    public DeltaTime? DeltaTime;
}
