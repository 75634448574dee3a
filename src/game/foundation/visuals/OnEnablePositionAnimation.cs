using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A move on showing whose animation is never made, so nothing moves; its progress handler would place the object.
/// </summary>
public sealed class OnEnablePositionAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedTransformPositionSetter? _setter;

    protected override void BecameEnabled() => _percentage?.Stop();

    protected override void BecameDisabled() => _percentage?.Stop();

    /// <summary>Nothing subscribes it.</summary>
    public void Bruh(float percentage) => _setter?.Set(Math.Clamp(percentage, 0f, 1f));
}
