using Velmora.Platform;

namespace Velmora;

/// <summary>A scale animation that callers may start; it shows nothing and never calls back.</summary>
public sealed class ScaleSetterAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    /// <summary>Does nothing.</summary>
    public void Restart() { }

    /// <summary>Does nothing; the callback is never called.</summary>
    public void Animate(Action? onCompleted) { }
}
