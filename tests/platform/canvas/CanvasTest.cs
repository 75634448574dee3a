/*
 * Gives each canvas test its own canvas, with helpers to build rectangles under it, read back
 * where they landed and touch them. Elements go in first, then a frame runs, and only then do
 * WorldRect and Near have a laid-out result to compare. The touch helpers feed one input event and
 * run the frame themselves, so a call to Press, MoveTo or Release is exactly one frame. Tests that
 * compare what happened frame by frame rely on that.
 */
namespace Velmora.Platform.Tests.Canvas_;

/// <summary>Base of canvas tests: an overlay canvas on a 540×960 screen, elements by anchors, and touches.</summary>
public abstract class CanvasTest : PlatformTest
{
    protected CanvasTest()
    {
        CanvasObject = new SceneObject("Canvas", rect: true);
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    protected SceneObject CanvasObject { get; }

    protected Canvas Canvas { get; }

    protected RectTransform Root => CanvasObject.RectTransform!;

    /// <summary>A child rectangle with point anchors at <paramref name="anchor"/>, a size and a position.</summary>
    protected static RectTransform Element(
        string name,
        Transform parent,
        Vector2 anchor,
        Vector2 size,
        Vector2 position = default,
        Vector2? pivot = null
    )
    {
        var o = new SceneObject(name, rect: true);
        o.Transform.SetParent(parent, keepWorld: false);
        var rect = o.RectTransform!;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A child rectangle stretched over its parent, inset by offsets.</summary>
    protected static RectTransform Stretched(
        string name,
        Transform parent,
        Vector2 offsetMin = default,
        Vector2 offsetMax = default
    )
    {
        var rect = Element(name, parent, Vector2.Zero, Vector2.Zero);
        rect.AnchorMax = Vector2.One;
        // The offsets come last and replace the zero size: (10, 20) and (-30, -40) leave a
        // rectangle 10 in from the left, 20 from the bottom, 30 from the right and 40 from the
        // top.
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    protected static Image ImageOn(RectTransform rect, bool raycastTarget = true)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.RaycastTarget = raycastTarget;
        return image;
    }

    protected static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 serve as lower left and upper right, which describes the rectangle only
        // while it is not rotated. On a screen canvas the result is in pixels, not canvas units.
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    protected static void Near(Rect expected, Rect actual, float tolerance = 0.01f) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance
                && MathF.Abs(expected.Y - actual.Y) < tolerance
                && MathF.Abs(expected.Width - actual.Width) < tolerance
                && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}"
        );

    // ---- Touches (pixels, origin bottom left) -------------------------------------------------------------

    protected void Press(Vector2 at)
    {
        Scene.Input.FeedMouseDown(at);
        Frames(1);
    }

    protected void MoveTo(Vector2 at)
    {
        Scene.Input.FeedMouseMove(at);
        Frames(1);
    }

    protected void Release(Vector2 at)
    {
        Scene.Input.FeedMouseUp(at);
        Frames(1);
    }

    /// <summary>
    /// Takes two frames, with the release at the very point of the press.
    /// </summary>
    protected void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}
