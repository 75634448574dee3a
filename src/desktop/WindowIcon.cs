using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The window's icon, drawn here: an orange truck on a road under a sky-blue disc.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, new Color(120, 200, 240, 255));
        Raylib.ImageDrawRectangle(ref image, 4, 40, 56, 12, new Color(70, 74, 84, 255));
        for (var x = 8; x < 56; x += 14)
            Raylib.ImageDrawRectangle(ref image, x, 45, 7, 2, Color.White);
        Raylib.ImageDrawRectangle(ref image, 14, 24, 26, 14, new Color(255, 140, 30, 255));
        Raylib.ImageDrawRectangle(ref image, 40, 28, 12, 10, new Color(230, 110, 20, 255));
        Raylib.ImageDrawRectangle(ref image, 43, 30, 6, 4, new Color(200, 235, 255, 255));
        Raylib.ImageDrawCircle(ref image, 21, 39, 4, new Color(30, 30, 36, 255));
        Raylib.ImageDrawCircle(ref image, 45, 39, 4, new Color(30, 30, 36, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
