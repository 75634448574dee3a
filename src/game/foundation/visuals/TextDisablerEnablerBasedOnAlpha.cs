using Velmora.Platform;

namespace Velmora;

/// <summary>Shows a label only once its background has all but faded in.</summary>
public sealed class TextDisablerEnablerBasedOnAlpha : Component
{
    private const float ShownFrom = 0.92f;

    /// <summary>The label shown with its background.</summary>
    [Authored]
    private Text? _text;

    /// <summary>The background whose transparency decides.</summary>
    [Authored]
    private Image? _image;

    protected override void Frame()
    {
        if (_text.Exists() && _image.Exists())
            _text.Enabled = _image.Color.A >= ShownFrom;
    }
}
