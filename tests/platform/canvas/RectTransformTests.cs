/*
 * Checks how anchors, pivots, offsets and canvas scale turn into places on screen or in the world.
 * Each test builds elements, sets the screen, parent or canvas mode, runs a frame and compares
 * world corners or projected points with numbers worked out by hand. On screen canvases world
 * positions are pixels, while sizes and anchored positions are canvas units, so expected values
 * convert between them by the scale.
 */
namespace Velmora.Platform.Tests.Canvas_;

public sealed class RectTransformTests : CanvasTest
{
    /// <summary>
    /// Calls two vectors equal when their distance is below the tolerance. Such equality does not
    /// carry over from pair to pair, so it suits single comparisons, not sets or keys.
    /// </summary>
    private sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash, and only a constant can promise that
        /// here.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void Anchors_and_pivots_place_rectangles_at_any_screen_size(int width, int height)
    {
        Scene.Screen.Resize(width, height);
        var corner = Element(
            "Corner",
            Root,
            Vector2.One,
            new Vector2(200f, 100f),
            new Vector2(-20f, -30f),
            Vector2.One
        );
        var stretched = Stretched("Stretched", Root, new Vector2(10f, 20f), new Vector2(-30f, -40f));
        var centre = Element("Centre", Root, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), pivot: Vector2.Zero);
        var strip = Element("Strip", corner, Vector2.Zero, new Vector2(0f, 20f), pivot: new Vector2(0.5f, 0f));
        // Stretched across the corner's lower edge, the strip adds its zero width to the parent's
        // 200 and keeps its height of 20.
        strip.AnchorMax = new Vector2(1f, 0f);
        Frames(1);

        // Canvas units: the height is always the reference's 1920; the width follows the screen's shape.
        var scale = height / 1920f;
        var canvasWidth = width / scale;
        Rect Pixels(float x, float y, float w, float h) => new(x * scale, y * scale, w * scale, h * scale);
        // Anchor and pivot are both the upper-right corner: the right edge is 20 in and the top at
        // 1890, so the left is at width - 220 and the bottom at 1790.
        Near(Pixels(canvasWidth - 220f, 1790f, 200f, 100f), WorldRect(corner));
        Near(Pixels(10f, 20f, canvasWidth - 40f, 1860f), WorldRect(stretched));
        Near(Pixels(canvasWidth / 2f, 960f, 100f, 100f), WorldRect(centre));
        Near(Pixels(canvasWidth - 220f, 1790f, 200f, 20f), WorldRect(strip));
        Near(new Rect(0f, 0f, canvasWidth, 1920f), Rect.FromMinMax(Vector2.Zero, Root.Rect.Size));
    }

    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1920, 1080, 0.5625f)]
    public void Screen_canvases_scale_from_the_portrait_reference_by_height_so_it_stays_whole(
        int width,
        int height,
        float scale
    )
    {
        Scene.Screen.Resize(width, height);
        var panel = Element("Panel", Root, new Vector2(0.5f, 0.5f), new Vector2(1080f, 1920f));
        Frames(1);

        // The scale is screen height over 1920, so landscape 1080 gives 0.5625. The panel is then
        // 607.5 pixels wide, well within the 1920 across; in portrait it fills the width exactly.
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        var pixels = WorldRect(panel);
        Assert.InRange(pixels.X, -0.01f, width);
        Assert.InRange(pixels.XMax, 0f, width + 0.01f);
        Assert.Equal(height, pixels.Height, 2);
    }

    [Fact]
    public void Moving_by_position_moves_the_anchored_position_and_copies_keep_their_anchoring()
    {
        var panel = Element("Panel", Root, Vector2.One, new Vector2(200f, 100f), new Vector2(-50f, -50f));
        Frames(1);
        panel.Position += new Vector3(10f, 0f, 0f);
        // Position is in pixels: 10 of them are 20 units at half scale, so -50 becomes -30.
        Assert.Equal(new Vector2(-30f, -50f), panel.AnchoredPosition);

        var other = Element("Other", Root, Vector2.Zero, new Vector2(400f, 400f), new Vector2(200f, 200f));
        var copy = Component.Instantiate(panel.SceneObject, other).RectTransform!;
        Frames(1);

        Assert.Equal(Vector2.One, copy.AnchorMin);
        Assert.Equal(new Vector2(-30f, -50f), copy.AnchoredPosition);
        // Centred 30 and 50 units in from the upper right of its new parent (0 to 400), in pixels at half scale.
        Near(new Rect(135f, 150f, 100f, 50f), WorldRect(copy));

        // Re-parented where it is, it keeps its place on screen and takes its anchored position from there.
        copy.SetParent(Root);
        Frames(1);
        Near(new Rect(135f, 150f, 100f, 50f), WorldRect(copy));
        // The copy's centre is at (370, 350) units, and its anchor is now the root's upper-right
        // corner at (1080, 1920).
        Assert.Equal(new Vector2(370f - 1080f, 350f - 1920f), copy.AnchoredPosition, new ApproximateVector(0.01f));
    }

    [Fact]
    public void A_camera_plane_canvas_puts_elements_in_the_world_where_the_camera_sees_them()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // Moved and turned, so that a plane placed without regard to the camera cannot pass.
        camera.Transform.Position = new Vector3(3f, 5f, -10f);
        camera.Transform.EulerAngles = new Vector3(20f, 30f, 0f);
        Canvas.Mode = CanvasMode.CameraPlane;
        Canvas.Camera = camera;
        Canvas.PlaneDistance = 4f;
        var marker = Element("Marker", Root, new Vector2(0.25f, 0.75f), new Vector2(10f, 10f));
        Frames(1);

        var seen = camera.WorldToScreenPoint(marker.Position);
        // A quarter of 540 and three quarters of 960 pixels; the depth is the plane distance.
        Assert.Equal(135f, seen.X, 2);
        Assert.Equal(720f, seen.Y, 2);
        Assert.Equal(4f, seen.Z, 3);
    }
}
