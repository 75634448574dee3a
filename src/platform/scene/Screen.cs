namespace Velmora.Platform;

/// <summary>The size of the view in pixels; the desktop writes it, and it stays 540×960 without a window.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public bool HasWindow { get; internal set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
