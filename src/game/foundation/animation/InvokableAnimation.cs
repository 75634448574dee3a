using Velmora.Platform;

namespace Velmora;

/// <summary>A pop animation that callers may start; it shows nothing and never calls back.</summary>
public sealed class InvokableAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    /// <summary>Does nothing; the callback is never called.</summary>
    public void Begin(Action? onCompleted) { }

    /// <summary>Does nothing.</summary>
    public void Begin() { }

    /// <summary>Does nothing.</summary>
    public void Begin(TransformAnimationStructSettings settings) { }

    /// <summary>Does nothing.</summary>
    public void Stop() { }
}
