using Velmora.Platform;

namespace Velmora;

/// <summary>The bar floating over a creature or a structure; it shows only while its owner is hurt but alive.</summary>
public sealed class UI_WorldHealth : Component
{
    /// <summary>The bar, shown and hidden whole.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The fill.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Whether the fill takes its colour from the gradient.</summary>
    [Authored]
    private bool _shouldEvaluateColor;

    /// <summary>The fill's colour from empty (0) to full (1).</summary>
    [Authored]
    private Gradient? _gradient;

    private IHealth? _health;

    /// <summary>Follows the health from now on, in place of any it followed before.</summary>
    public void Initialize(IHealth health)
    {
        if (_health is not null)
            _health.OnCurrentHealthUpdated -= ShowHideBasedOnHealth;
        _health = health;
        _health.OnCurrentHealthUpdated += ShowHideBasedOnHealth;
        ShowHideBasedOnHealth(health);
    }

    public void ShowHideBasedOnHealth(IHealth health)
    {
        if (_image.Exists())
        {
            _image.FillAmount = health.Percentage;
            if (_shouldEvaluateColor && _gradient is not null)
                _image.Color = _gradient.Evaluate(health.Percentage);
        }
        if (_visuals.Exists() && _health is not null)
            _visuals.SetActive(_health.Current > 0f && _health.Current < _health.Maximum);
    }

    protected override void Destroying()
    {
        if (_health is not null)
            _health.OnCurrentHealthUpdated -= ShowHideBasedOnHealth;
    }
}
