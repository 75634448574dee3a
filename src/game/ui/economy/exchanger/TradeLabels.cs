using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>Writes a trade's icons and amounts into the labels of an exchange panel or button.</summary>
internal static class TradeLabels
{
    public static void ShowIcons(ExchangerSettings settings, Image? from, Image? to)
    {
        if (from.Exists())
            from!.Sprite = settings.From.Type?.Sprite;
        if (to.Exists())
            to!.Sprite = settings.To.Type?.Sprite;
    }

    public static void ShowAmounts(ExchangerSettings settings, Text? from, Text? to)
    {
        if (from.Exists())
            from!.Value = settings.From.Amount.ToString(CultureInfo.InvariantCulture);
        if (to.Exists())
            to!.Value = settings.To.Amount.ToString(CultureInfo.InvariantCulture);
    }
}
