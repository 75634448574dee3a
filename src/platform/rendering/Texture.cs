namespace Velmora.Platform;

/// <summary>
/// An image in memory, rows from the top: RGBA bytes, or for <see cref="TextureFormat.Coverage"/> one byte a
/// pixel. The desktop uploads it when first drawn.
/// </summary>
public sealed class Texture : IShared
{
    public Texture(int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba)
    {
        if (pixels.Length != width * height * BytesPerPixel(format))
            throw new ArgumentException(
                format == TextureFormat.Rgba
                    ? "pixels must hold width × height RGBA values"
                    : "pixels must hold width × height coverage values",
                nameof(pixels)
            );
        Width = width;
        Height = height;
        Pixels = pixels;
        Format = format;
    }

    public string Name { get; set; } = "texture";

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public TextureFormat Format { get; }

    /// <summary>Counts edits of the pixels; the desktop uploads again when it changes.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    /// <summary>A 1×1 white texture, for untextured drawing.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "white" };

    public static int BytesPerPixel(TextureFormat format) => format == TextureFormat.Rgba ? 4 : 1;
}

/// <summary>How a texture's bytes are laid out.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, a byte each.</summary>
    Rgba,

    /// <summary>One byte of coverage a pixel, drawn white with that alpha: a quarter of the memory, for glyphs.</summary>
    Coverage,
}
