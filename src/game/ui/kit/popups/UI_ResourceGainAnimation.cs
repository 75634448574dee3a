using Velmora.Platform;

namespace Velmora;

/// <summary>A gain's grow animation for authored screens; it has no effect.</summary>
public sealed class UI_ResourceGainAnimation : Component
{
    /// <summary>The scales it would grow between.</summary>
    [Authored]
    private TransformAnimationReferenceSettings? _scale;

    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    public PercentageBasedTransformScaleSetter? Setter => _setter;

    protected override void Awakened()
    {
        _percentage = new PercentageAnimation(this);
        if (_scale is not null)
            _setter = new PercentageBasedTransformScaleSetter(_scale);
    }

    /// <summary>Has no effect.</summary>
    public void Animate() { }

    protected override void BecameDisabled() => _percentage?.Stop();
}
