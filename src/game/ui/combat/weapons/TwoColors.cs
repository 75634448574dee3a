using Velmora.Platform;

namespace Velmora;

/// <summary>The two colours of a weapon row of one rarity.</summary>
public sealed class TwoColors
{
    /// <summary>The row's background.</summary>
    public Color Background = Color.White;

    /// <summary>The row's outline.</summary>
    public Color Contour = Color.White;
}
