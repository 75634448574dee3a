using Velmora.Platform;

namespace Velmora;

/// <summary>A progress bar with a caption.</summary>
public sealed class UI_Progress : Component
{
    [Authored]
    private Text? _text;

    /// <summary>The bar; its fill is the progress from 0 to 1.</summary>
    [Authored]
    private Image? _image;

    public void Set(float percentage, string text)
    {
        if (_text.Exists())
            _text.Value = text;
        if (_image.Exists())
            _image.FillAmount = percentage;
    }
}
