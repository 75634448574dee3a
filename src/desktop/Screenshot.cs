using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Writes what has been drawn of the current frame to a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>Saves the frame; false, with a line on the error stream, when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velmora: cannot write the screenshot {path}: {error.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full))
                return true;
            Console.Error.WriteLine($"velmora: cannot write the screenshot {path}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
