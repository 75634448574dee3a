using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>Two numbers of a trade: what it asks and what it gives.</summary>
public sealed class UI_Exchanger : Component
{
    /// <summary>What the trade asks.</summary>
    [Authored]
    private Text? _required;

    /// <summary>What the trade gives.</summary>
    [Authored]
    private Text? _gain;

    public void Set(int required, int gain)
    {
        if (_required.Exists())
            _required!.Value = required.ToString(CultureInfo.InvariantCulture);
        if (_gain.Exists())
            _gain!.Value = gain.ToString(CultureInfo.InvariantCulture);
    }
}
