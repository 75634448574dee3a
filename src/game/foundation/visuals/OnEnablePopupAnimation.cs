using Velmora.Platform;

namespace Velmora;

/// <summary>A pop on showing that does nothing; scenes that carry it keep their place for it.</summary>
public sealed class OnEnablePopupAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    /// <summary>Does nothing.</summary>
    public void Bruh(float percentage) { }
}
