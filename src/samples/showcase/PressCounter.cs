using System.Globalization;
using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// The showcase's button: it sinks while held, and each release of a press on it counts once, recolours the button and rewrites
/// its label, so a press can be seen on screen and read in the log.
/// </summary>
public sealed class PressCounter : Component, IPointerDownReceiver, IPointerUpReceiver
{
    /// <summary>The label that shows the count.</summary>
    [Authored]
    private Text? _label;

    /// <summary>The button's picture, recoloured by a press.</summary>
    [Authored]
    private Image? _image;

    /// <summary>The button's colour after the first press.</summary>
    [Authored]
    private Color _pressedColor = new(0.35f, 0.8f, 0.35f);

    public int Count { get; private set; }

    /// <summary>The button sinks a little while it is held.</summary>
    public void PointerDown(PointerEvent pointer) => Transform.LocalScale = new System.Numerics.Vector3(0.94f);

    public void PointerUp(PointerEvent pointer)
    {
        Transform.LocalScale = System.Numerics.Vector3.One;
        Count++;
        if (_image.Exists())
            _image.Color = _pressedColor;
        if (_label.Exists())
            _label.Value =
                Count == 1 ? "Pressed once!" : $"Pressed {Count.ToString(CultureInfo.InvariantCulture)} times!";
        Log.Info($"Showcase button pressed ({Count.ToString(CultureInfo.InvariantCulture)})");
    }
}
