using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An inactivity clock on a fill image: it restarts whenever the fill changes and wraps every 15 s of unchanged
/// fill. It holds a pulse for the image and plays none.
/// </summary>
public sealed class UI_QuestPulsation : Component
{
    /// <summary>How long an unchanged fill counts as inactive, in seconds.</summary>
    public const float INACTIVE_DURATION = 15f;

    /// <summary>The watched image.</summary>
    [Authored]
    private Image? _imageFill;

    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;
    private float _inactiveTimer;
    private float _fill;

    /// <summary>Seconds since the fill last changed, wrapped at <see cref="INACTIVE_DURATION"/>.</summary>
    public float InactiveTimer => _inactiveTimer;

    public PercentageAnimation? Pulse => _percentage;

    public PercentageBasedTransformScaleSetter? Setter => _setter;

    protected override void Awakened()
    {
        _percentage = new PercentageAnimation(this);
        _setter = new PercentageBasedTransformScaleSetter(Vector3.One, Vector3.One * 1.1f, Transform);
        _fill = _imageFill.Exists() ? _imageFill!.FillAmount : 0f;
    }

    protected override void LateFrame()
    {
        _inactiveTimer += GameTime.Delta;
        if (_inactiveTimer >= INACTIVE_DURATION)
            _inactiveTimer = 0f;
        if (!_imageFill.Exists() || _imageFill!.FillAmount == _fill)
            return;
        _inactiveTimer = 0f;
        _fill = _imageFill.FillAmount;
    }
}
