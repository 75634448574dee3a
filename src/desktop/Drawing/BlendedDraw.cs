using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>What a blended draw is made of.</summary>
internal enum BlendedKind
{
    Mesh,
    Sprite,
    Particles,
    Trail,
}

/// <summary>A blended thing to draw, with its distance along the view for sorting.</summary>
internal readonly record struct BlendedDraw(BlendedKind Kind, float Depth, Renderer Renderer, MeshDraw Draw)
{
    /// <summary>Farthest first, so that nearer things blend over farther ones.</summary>
    public static readonly Comparison<BlendedDraw> BackToFront = (a, b) => b.Depth.CompareTo(a.Depth);
}
