using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>A count as a filled bar with the number over its maximum beside it.</summary>
public sealed class UI_SliderIntLabel : UI_IntLabel
{
    /// <summary>The bar; its fill is the number's share of the maximum.</summary>
    [Authored]
    private Image? _image;

    [Authored]
    private Text? _text;

    /// <summary>Fills the bar by the number's share of the maximum, clamped, and empty for a maximum of 0.</summary>
    public override void Set(int number, int max)
    {
        if (_image.Exists())
            _image.FillAmount = Maths.InverseLerp(0f, max, number);
        if (_text.Exists())
            _text.Value = string.Create(CultureInfo.InvariantCulture, $"{number}/{max}");
    }
}
