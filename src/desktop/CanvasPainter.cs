namespace Velmora.Desktop;

/// <summary>Draws the scene's canvases over (and, for world canvases, inside) the 3D picture.</summary>
internal static class CanvasPainter
{
    /// <summary>Draws the world-space canvases; called inside the 3D pass.</summary>
    public static void PaintWorld(Platform.Scene scene) { }

    /// <summary>Draws the screen canvases; called after the 3D pass.</summary>
    public static void PaintScreen(Platform.Scene scene) { }
}
