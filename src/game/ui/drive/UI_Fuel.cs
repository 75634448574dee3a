using Velmora.Platform;

namespace Velmora;

/// <summary>The fuel gauge of a drive: a bar with three looks, the vehicle's icon, and a pulse when fuel is gained.</summary>
public sealed class UI_Fuel : MonoService
{
    /// <summary>The pulse played when fuel is gained.</summary>
    [Authored]
    private Animations? _animations;

    [Authored]
    private SceneObject? _visuals;

    /// <summary>The bar.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The vehicle icon beside the bar.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>The bar's looks: 0 full, 1 half, 2 low.</summary>
    [Authored]
    private Sprite?[] _sprites = [];

    /// <summary>The race-car icon.</summary>
    [Authored]
    private Sprite? _fuelNascar;

    /// <summary>The truck icon.</summary>
    [Authored]
    private Sprite? _fuelTruck;

    protected override void Initialization() => Hide();

    public void Show()
    {
        _visuals?.SetActive(true);
        if (!_icon.Exists())
            return;
        var truck = MonoServices.Get<InGameStateManager>()?.EntityInstantiated?.Instantiated;
        _icon.Sprite =
            truck.Exists() && truck.Type == LevelType.Race_Car_Reached_Destination ? _fuelNascar : _fuelTruck;
    }

    public void Hide() => _visuals?.SetActive(false);

    public void UpdatePercentage(float percentage)
    {
        if (!_fill.Exists())
            return;
        var look =
            percentage <= 0.33f ? 2
            : percentage <= 0.66f ? 1
            : 0;
        if (look < _sprites.Length)
            _fill.Sprite = _sprites[look];
        _fill.FillAmount = percentage;
    }

    public void AmountAdded()
    {
        if (_animations.Exists() && !_animations.Playing)
            _animations.Play();
    }
}
