/*
 * Paints a 64 by 64 picture in memory and hands it to SDL as the window's icon. Apply draws back
 * to front, as each shape overwrites the pixels under it. Rectangle and Circle choose the pixels,
 * and Put clips and stores them.
 */
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>The window's icon, drawn here: an orange truck on a road under a sky-blue disc.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Apply(SDL_Window* window)
    {
        var pixels = new byte[Size * Size * 4];
        Circle(pixels, 32, 32, 31, (120, 200, 240));
        Rectangle(pixels, 4, 40, 56, 12, (70, 74, 84));
        // Dashes start at x = 8, 22, 36 and 50; the last ends before 57, inside the road, which
        // ends before 60.
        for (var x = 8; x < 56; x += 14)
            Rectangle(pixels, x, 45, 7, 2, (255, 255, 255));
        Rectangle(pixels, 14, 24, 26, 14, (255, 140, 30));
        Rectangle(pixels, 40, 28, 12, 10, (230, 110, 20));
        Rectangle(pixels, 43, 30, 6, 4, (200, 235, 255));
        Circle(pixels, 21, 39, 4, (30, 30, 36));
        Circle(pixels, 45, 39, 4, (30, 30, 36));
        // The surface uses this memory without copying it, so the array must stay pinned until the
        // surface is destroyed.
        fixed (byte* data = pixels)
        {
            // Bytes red, green, blue, alpha: SDL names that format from the top of a little-endian word down.
            var surface = SDL_CreateSurfaceFrom(
                Size,
                Size,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)data,
                Size * 4
            );
            if (surface == null)
                return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    private static void Rectangle(byte[] pixels, int left, int top, int width, int height, (byte, byte, byte) rgb)
    {
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
                Put(pixels, x, y, rgb);
        }
    }

    private static void Circle(byte[] pixels, int cx, int cy, int radius, (byte, byte, byte) rgb)
    {
        for (var y = cy - radius; y <= cy + radius; y++)
        {
            for (var x = cx - radius; x <= cx + radius; x++)
            {
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= radius * radius)
                    Put(pixels, x, y, rgb);
            }
        }
    }

    private static void Put(byte[] pixels, int x, int y, (byte R, byte G, byte B) rgb)
    {
        // A negative coordinate turns into a huge uint, so one comparison per axis rejects both
        // sides.
        if ((uint)x >= Size || (uint)y >= Size)
            return;
        // Rows run from the top down, four bytes a pixel: x = 1, y = 1 gives (64 + 1) * 4 = 260.
        var i = (y * Size + x) * 4;
        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (rgb.R, rgb.G, rgb.B, 255);
    }
}
