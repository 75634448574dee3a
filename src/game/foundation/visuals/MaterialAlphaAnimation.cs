using Velmora.Platform;

namespace Velmora;

/// <summary>A blinking surface: its material's transparency swings between two bounds, starting downwards.</summary>
public sealed class MaterialAlphaAnimation : Component
{
    /// <summary>The renderer whose material blinks.</summary>
    [Authored]
    private Renderer? _renderer;

    /// <summary>The most opaque the surface gets.</summary>
    [Authored]
    private float _maxAlpha = 0.8f;

    /// <summary>The most transparent the surface gets.</summary>
    [Authored]
    private float _minAlpha = 0.1f;

    /// <summary>Change of transparency per second.</summary>
    [Authored]
    private float _speed = 1f;

    /// <summary>Not read.</summary>
    [Authored]
    private Material? _material;

    /// <summary>Whether the transparency is rising.</summary>
    [Authored]
    private bool _animateUp;

    protected override void Frame()
    {
        if (!_renderer.Exists() || _renderer.SharedMaterial is not { } shared)
            return;
        var color = shared.Color;
        var step = GameTime.Delta * _speed;
        var alpha = _animateUp ? color.A + step : color.A - step;
        if (_animateUp && alpha >= _maxAlpha)
        {
            alpha = _maxAlpha;
            _animateUp = false;
        }
        else if (!_animateUp && alpha <= _minAlpha)
        {
            alpha = _minAlpha;
            _animateUp = true;
        }
        _renderer.Material!.Color = color.WithAlpha(alpha);
    }
}
