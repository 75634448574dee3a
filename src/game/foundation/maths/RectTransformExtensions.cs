using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Where an interface rectangle lies in the world, and how it fills its parent.</summary>
public static class RectTransformExtensions
{
    /// <summary>Its first world corner (bottom left) and its own size times its world scale.</summary>
    public static Rect GetWorldRect(this RectTransform rectTransform)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var scale = rectTransform.LossyScale;
        var size = rectTransform.Rect.Size;
        return new Rect(corners[0].X, corners[0].Y, size.X * scale.X, size.Y * scale.Y);
    }

    /// <summary>Zero offsets on both corners, so that an interface element fills the area of its anchors.</summary>
    public static void StretchOverAnchors(this Transform transform)
    {
        if (transform is not RectTransform rect)
            return;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }
}
