using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>Writes what has been drawn of the current frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame; false, with a line on the error stream, when the file cannot be written.</summary>
    public static bool Save(string path, int width, int height)
    {
        var pixels = Gpu.ReadFrame(width, height);
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(full);
            data.SaveTo(file);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velmora: cannot write the screenshot {path}: {error.Message}");
            return false;
        }
    }
}
