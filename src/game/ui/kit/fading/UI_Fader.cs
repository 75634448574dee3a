using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The service owning the full-screen fade image: the level flow covers the screen at once while it loads,
/// and plays the authored fade to uncover it.
/// </summary>
public sealed class UI_Fader : MonoService
{
    /// <summary>The fade that uncovers the screen: the fade image from opaque to clear.</summary>
    [Authored]
    private Animations? _animations;

    /// <summary>The full-screen fade image.</summary>
    [Authored]
    private Image? _image;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    /// <summary>Covers the screen at once, keeping the image's red, green and blue.</summary>
    public void FadeInInstantly()
    {
        if (_image.Exists())
            _image.Color = _image.Color with { A = 1f };
    }

    /// <summary>Plays the uncovering fade; while the fade's object is inactive nothing happens and the callback never comes.</summary>
    public void FadeOut(Action? onCompleted = null)
    {
        if (_animations.Exists())
            _animations.Play(onCompleted);
    }
}
