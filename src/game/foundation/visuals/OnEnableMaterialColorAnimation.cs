using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A material colour animation on showing whose animation is never made, so nothing changes; its progress handler
/// would apply the colour.
/// </summary>
public sealed class OnEnableMaterialColorAnimation : Component
{
    private PercentageAnimation? _percentage;
    private PercentageBasedRendererMaterialColorSetter? _setter;

    protected override void BecameEnabled() => _percentage?.Stop();

    protected override void BecameDisabled() => _percentage?.Stop();

    /// <summary>Nothing subscribes it.</summary>
    public void Bruh(float percentage) => _setter?.Set(Math.Clamp(percentage, 0f, 1f));
}
