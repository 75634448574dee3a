using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A picture for the canvas and for sprite renderers: a texture, the pixel rectangle it uses, the pivot,
/// and the borders that nine-slicing keeps unstretched.
/// </summary>
public sealed class Sprite : IShared
{
    public Sprite(Texture texture, string name = "sprite")
    {
        Texture = texture;
        Name = name;
        Rect = new SpriteRect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; set; }

    public Texture Texture { get; }

    /// <summary>The pixels of the texture this sprite uses, from the top left.</summary>
    public SpriteRect Rect { get; init; }

    /// <summary>The pivot as a fraction of the rectangle, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top. Zero means no slicing.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Pixels per world unit when drawn by a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 100f;

    public Vector2 Size => new(Rect.Width, Rect.Height);

    public bool IsSliced => Border != Vector4.Zero;
}

/// <summary>A rectangle of pixels, from the top left of a texture.</summary>
public readonly record struct SpriteRect(int X, int Y, int Width, int Height);
