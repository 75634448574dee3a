using Velmora.Platform;

namespace Velmora;

/// <summary>A buy animation a button may carry; animating it has no effect.</summary>
public sealed class UI_BuyAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    /// <summary>Has no effect.</summary>
    public void Animate() { }
}
