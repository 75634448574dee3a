namespace Velmora.Platform;

/// <summary>An image in memory: RGBA bytes, rows from the top. The desktop uploads it when first drawn.</summary>
public sealed class Texture : IShared
{
    public Texture(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixels must hold width × height RGBA values", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; set; } = "texture";

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Counts edits of the pixels; the desktop uploads again when it changes.</summary>
    public int Version { get; private set; }

    public void Changed() => Version++;

    /// <summary>A 1×1 white texture, for untextured drawing.</summary>
    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "white" };
}
