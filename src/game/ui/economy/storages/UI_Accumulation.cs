using System.Globalization;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>One pooled, static description of what a resource accumulates: its yield per interval, or its cap.</summary>
public sealed class UI_Accumulation : Poolable
{
    [Authored]
    private Text? _text;

    public void Initialize(AccumulationResourceSettings settings, float every)
    {
        if (!_text.Exists())
            return;
        _text!.Value = settings.AutoCollect
            ? UI_CurrentAccumulation.Yield(settings.Amount, every)
            : settings.Max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stretches the element over the area of its anchors.</summary>
    public void Reset() => Transform.StretchOverAnchors();
}
