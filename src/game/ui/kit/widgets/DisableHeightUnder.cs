using Velmora.Platform;

namespace Velmora;

/// <summary>Switches an image off while its rectangle is too short to show it.</summary>
public sealed class DisableHeightUnder : Component
{
    /// <summary>The rectangle whose height is watched.</summary>
    [Authored]
    private RectTransform? _rect;

    /// <summary>The image switched off and on.</summary>
    [Authored]
    private Image? _image;

    /// <summary>The greatest height, in canvas units, at which the image is off.</summary>
    [Authored]
    private int _number = 10;

    protected override void Frame() => Refresh();

    protected override void LateFrame() => Refresh();

    private void Refresh()
    {
        if (!_rect.Exists() || !_image.Exists())
            return;
        var height = _rect.SizeDelta.Y;
        if (height <= _number && _image.Enabled)
            _image.Enabled = false;
        else if (height > _number && !_image.Enabled)
            _image.Enabled = true;
    }
}
