using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A window that draws a scene only when asked and saves the picture: the autoplayer's way of showing
/// each stage of a play-through, while the game itself runs without a window.
/// </summary>
public sealed class PictureTaker : IDisposable
{
    private readonly SceneRenderer _renderer;

    private PictureTaker(SceneRenderer renderer) => _renderer = renderer;

    /// <summary>Opens a window of the screen's size; none when there is no display, with the reason.</summary>
    public static PictureTaker? Open(Platform.Scene scene, out string? problem)
    {
        if (!Display.IsAvailable(out var missing))
        {
            problem = $"{missing}; {Display.Advice}";
            return null;
        }
        problem = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(scene.Screen.Width, scene.Screen.Height, "Velmora");
        return new PictureTaker(new SceneRenderer());
    }

    /// <summary>Draws the scene as it stands and writes the picture to a PNG file.</summary>
    public bool Take(Platform.Scene scene, string path)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer.Draw(scene, scene.Screen.Width, scene.Screen.Height, CanvasPainter.PaintWorld);
        CanvasPainter.PaintScreen(scene);
        var saved = Screenshot.Save(path);
        Raylib.EndDrawing();
        return saved;
    }

    /// <summary>Draws the scene as it stands, without saving it.</summary>
    public void Draw(Platform.Scene scene)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(scene, scene.Screen.Width, scene.Screen.Height, CanvasPainter.PaintWorld);
        CanvasPainter.PaintScreen(scene);
        Raylib.EndDrawing();
    }

    /// <summary>A frame that only clears the window: the yardstick of what drawing costs on this machine.</summary>
    public void DrawEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        CanvasPainter.ForgetUploads();
        Raylib.CloseWindow();
    }
}
