using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>A pooled "-N" label for authored screens, moved and faded by the screen that shows it.</summary>
public sealed class UI_DamageGainWithoutIcon : Poolable
{
    [Authored]
    private CanvasGroup? _group;

    [Authored]
    private Text? _text;

    /// <summary>The path <see cref="Set"/> moves the label along.</summary>
    [Authored]
    private TransformAnimationReferenceSettings? _rise;

    private PercentageBasedTransformPositionSetter? _setter;
    private PercentageAnimation? _percentage;
    private PercentageAnimation? _fadePercentage;

    protected override void Awakened()
    {
        if (_rise is not null)
            _setter = new PercentageBasedTransformPositionSetter(_rise);
        _percentage = new PercentageAnimation(this);
        _fadePercentage = new PercentageAnimation(this);
    }

    /// <summary>Shows the amount, opaque; the place is the screen's to choose.</summary>
    public void Begin(int amount, System.Numerics.Vector3 position, float xOffset)
    {
        SetAlpha(0f);
        if (_text.Exists())
            _text.Value = "-" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void Set(float percentage) => _setter?.Set(percentage);

    public void SetAlpha(float percentage)
    {
        if (_group.Exists())
            _group.Alpha = 1f - percentage;
    }

    protected override void BecameDisabled()
    {
        _percentage?.Stop();
        _fadePercentage?.Stop();
    }
}
