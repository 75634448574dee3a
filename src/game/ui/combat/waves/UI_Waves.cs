using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The wave counter of a defended room: WAVE, the wave being prepared, a slash and the count, over a fill.</summary>
public sealed class UI_Waves : MonoService
{
    /// <summary>The count of a stage that never runs out of waves.</summary>
    public const int Infinite = int.MaxValue;

    [Authored]
    private Text? _text;

    /// <summary>Fills from the first wave to the last.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    /// <summary>Shows the 1-based wave <paramref name="current"/> of <paramref name="maximum"/>.</summary>
    public void UpdateVisualization(int current, int maximum)
    {
        if (_text.Exists())
            _text!.Value =
                "WAVE "
                + current.ToString(CultureInfo.InvariantCulture)
                + (maximum == Infinite ? "/ INFINITE" : "/" + maximum.ToString(CultureInfo.InvariantCulture));
        if (_image.Exists())
            _image!.FillAmount = Maths.InverseLerp(1f, maximum, current);
    }
}
