using System.Globalization;
using Velmora.Platform;

namespace Velmora.Samples;

/// <summary>
/// Counts the presses of the showcase's button: each one recolours it and rewrites its label, so a press
/// can be seen on screen and read in the log.
/// </summary>
public sealed class PressCounter : Component
{
    /// <summary>The button whose presses are counted.</summary>
    [Authored]
    private UI_Button? _button;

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

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Tally;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Tally;
    }

    private void Tally()
    {
        Count++;
        if (_image.Exists())
            _image.Color = _pressedColor;
        if (_label.Exists())
            _label.Value =
                Count == 1 ? "Pressed once!" : $"Pressed {Count.ToString(CultureInfo.InvariantCulture)} times!";
        Log.Info($"Showcase button pressed ({Count.ToString(CultureInfo.InvariantCulture)})");
    }
}
