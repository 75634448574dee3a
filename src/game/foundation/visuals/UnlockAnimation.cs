using Velmora.Platform;

namespace Velmora;

/// <summary>An unlock animation that callers may start; it shows nothing.</summary>
public sealed class UnlockAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _scaleSetter;
    private PercentageBasedTransformPositionSetter? _positionSetter;

    /// <summary>Does nothing.</summary>
    public void Animate() { }

    /// <summary>Does nothing.</summary>
    public void Set(float percentage) { }
}
