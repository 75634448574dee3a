using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The bar of how full the player's shared capacity is: the crystals over the maximum.</summary>
public sealed class UI_ResourceCapacity : Component
{
    /// <summary>Shows the sum and the maximum, as 30/50.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The bar, filled by the share of the maximum in use.</summary>
    [Authored]
    private Image? _fillImage;

    /// <summary>The bar's colour by that share while below the maximum.</summary>
    [Authored]
    private Gradient _gradient = Gradient.Constant(Color.White);

    /// <summary>The bar's colour once the maximum is reached.</summary>
    [Authored]
    private Color _moreCapacity = Color.Red;

    private PlayerResources? _playerResources;

    protected override void Awakened() => _playerResources = MonoServices.Get<PlayerResources>();

    protected override void LateFrame()
    {
        var resources = _playerResources.Exists() ? _playerResources.Resources : null;
        if (resources is null)
            return;
        var sum = 0L;
        foreach (var resource in resources.GetAllCrystals())
            sum += resource.Balance;
        var maximum = resources.Maximum;
        var share = Maths.InverseLerp(0f, maximum, sum);
        if (_fillImage.Exists())
        {
            _fillImage.Color = resources.GetHasReachedMaximum() ? _moreCapacity : _gradient.Evaluate(share);
            _fillImage.FillAmount = share;
        }
        if (_text.Exists())
            _text.Value = string.Create(CultureInfo.InvariantCulture, $"{sum}/{maximum}");
    }
}
