using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A window that draws a scene only when asked and saves the picture: the autoplayer's way of showing
/// each stage of a play-through, while the game itself runs without a window.
/// </summary>
public sealed class PictureTaker : IDisposable
{
    private static readonly Color EmptySky = new(102 / 255f, 191 / 255f, 1f);

    private readonly SdlWindow _window;
    private readonly SceneRenderer _renderer;

    private PictureTaker(SdlWindow window)
    {
        _window = window;
        _renderer = new SceneRenderer();
    }

    /// <summary>Opens a hidden window of the screen's size; none when there is no display, with the reason.</summary>
    public static PictureTaker? Open(Platform.Scene scene, out string? problem)
    {
        if (!Display.IsAvailable(out var missing))
        {
            problem = $"{missing}; {Display.Advice}";
            return null;
        }
        var window = SdlWindow.Open("Velmora", scene.Screen.Width, scene.Screen.Height, hidden: true, out problem);
        return window is null ? null : new PictureTaker(window);
    }

    /// <summary>Draws the scene as it stands and writes the picture to a PNG file.</summary>
    public bool Take(Platform.Scene scene, string path)
    {
        var (width, height) = _window.PixelSize;
        _renderer.Draw(scene, width, height);
        var saved = Screenshot.Save(path, width, height);
        _window.Swap();
        return saved;
    }

    /// <summary>Draws the scene as it stands, without saving it.</summary>
    public void Draw(Platform.Scene scene)
    {
        var (width, height) = _window.PixelSize;
        _renderer.Draw(scene, width, height);
        _window.Swap();
        SdlWindow.DiscardEvents();
    }

    /// <summary>A frame that only clears the window: the yardstick of what drawing costs on this machine.</summary>
    public void DrawEmpty()
    {
        Gpu.Clear(EmptySky);
        _window.Swap();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
