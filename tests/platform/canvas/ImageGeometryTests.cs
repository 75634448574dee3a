/*
 * Checks the triangles a canvas emits for images: filled, nine-sliced, masked, faded, and mixed
 * with a 3D model. Each test sets up the shared 200×200 box, runs a frame through Vertices and
 * then judges the result by its covered area, its extent and its texture coordinates, not by an
 * exact vertex list. Positions are in the root's space, where the box runs from 0 to 200 on both
 * axes, so the expected numbers can be read as places within the box.
 */
namespace Velmora.Platform.Tests.Canvas_;

public sealed class ImageGeometryTests : CanvasTest
{
    private readonly RectTransform _box;
    private readonly Image _image;

    public ImageGeometryTests()
    {
        // A 200×200 box with its lower-left corner at the canvas centre, the origin of the root's space.
        _box = Element("Box", Root, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), pivot: Vector2.Zero);
        _image = ImageOn(_box);
    }

    /// <summary>
    /// The frame makes the canvas rebuild its draw list, so settings must be made before this call.
    /// The array covers the whole canvas: an extra image in a test adds its vertices here too.
    /// </summary>
    private CanvasVertex[] Vertices()
    {
        Frames(1);
        return Canvas.DrawList.Vertices.ToArray();
    }

    /// <summary>
    /// Sums half the cross product of each triple of vertices, whatever its winding. Two triangles
    /// over the full box give 20000 each, 40000 in all. Triangles that overlap count twice, so a
    /// matching total also speaks against doubled geometry.
    /// </summary>
    private static float Area(CanvasVertex[] v)
    {
        var area = 0f;
        for (var i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position;
            var b = v[i + 1].Position;
            var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>Without a sprite the texture spans the box: u runs with x and v against y.</summary>
    private static void AssertUvFollowsPosition(CanvasVertex[] v, Rect box)
    {
        foreach (var vertex in v)
        {
            // In the 200×200 box a vertex at (50, 50) must have u = 0.25 and v = 0.75.
            Assert.Equal((vertex.Position.X - box.X) / box.Width, vertex.Uv.X, 3);
            Assert.Equal(1f - (vertex.Position.Y - box.Y) / box.Height, vertex.Uv.Y, 3);
        }
    }

    /// <summary>
    /// Origins 0 to 3 start the sweep at the middle of the bottom, right, top and left edge.
    /// Clockwise from the bottom leads to the left, so a quarter fills the lower-left square, and
    /// counter-clockwise the lower-right one. An eighth ends at the corner: the triangle (100,
    /// 100), (100, 0), (0, 0) has area 5000, which is 0.125 of 40000. A zero for side or height
    /// means the sweep reaches both halves, so that axis is not checked.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0, true, -1, -1)]
    [InlineData(0.25f, 0, true, -1, -1)]
    [InlineData(0.25f, 0, false, 1, -1)]
    [InlineData(0.25f, 2, true, 1, 1)]
    [InlineData(0.25f, 3, true, -1, 1)]
    [InlineData(0.5f, 1, true, 0, -1)]
    [InlineData(0.75f, 0, true, 0, 0)]
    [InlineData(1f, 0, true, 0, 0)]
    public void A_radial_fill_sweeps_a_share_of_the_box_from_its_origin(
        float amount,
        int origin,
        bool clockwise,
        int side,
        int height
    )
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = FillMethod.Radial360;
        _image.FillOrigin = origin;
        _image.FillClockwise = clockwise;
        _image.FillAmount = amount;
        var v = Vertices();

        // At multiples of an eighth the swept share of the square is the fill amount.
        Assert.Equal(amount * 200f * 200f, Area(v), 0);
        var centre = new Vector2(100f, 100f);
        foreach (var vertex in v)
        {
            // side and height: -1 keeps every corner left of (below) the centre, 1 right of (above) it.
            if (side != 0)
                Assert.True(side * (vertex.Position.X - centre.X) >= -0.01f, $"{vertex.Position} is on the wrong side");
            if (height != 0)
                Assert.True(
                    height * (vertex.Position.Y - centre.Y) >= -0.01f,
                    $"{vertex.Position} is on the wrong side"
                );
        }
        AssertUvFollowsPosition(v, new Rect(0f, 0f, 200f, 200f));
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the opposite one: 0.3 from the right starts at 200
    /// - 60 = 140, and 0.4 from the top at 200 - 80 = 120.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0f, 0f, 60f, 200f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 140f, 0f, 60f, 200f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0f, 0f, 200f, 80f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0f, 120f, 200f, 80f)]
    public void A_straight_fill_keeps_the_share_of_the_box_at_its_origin(
        FillMethod method,
        int origin,
        float amount,
        float x,
        float y,
        float width,
        float height
    )
    {
        _image.Type = ImageType.Filled;
        _image.FillMethod = method;
        _image.FillOrigin = origin;
        _image.FillAmount = amount;
        var v = Vertices();

        var min = new Vector2(v.Min(p => p.Position.X), v.Min(p => p.Position.Y));
        var max = new Vector2(v.Max(p => p.Position.X), v.Max(p => p.Position.Y));
        Near(new Rect(x, y, width, height), Rect.FromMinMax(min, max));
        Assert.Equal(width * height, Area(v), 1);
        // Measured against the full box, because a fill cuts the texture off instead of squeezing
        // it: at x = 140 u is 0.7, not 0.
        AssertUvFollowsPosition(v, new Rect(0f, 0f, 200f, 200f));
    }

    /// <summary>
    /// At 300 wide both 20-unit borders fit, giving three columns by three rows. At 30 wide they
    /// need 40, so each shrinks by 30/40 to 15, leaving two columns by three rows.
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, 20f, 20f, 9)]
    [InlineData(30f, 200f, 15f, 20f, 6)]
    public void A_bordered_sprite_is_nine_sliced_keeping_its_corners(
        float width,
        float height,
        float cornerX,
        float cornerY,
        int quads
    )
    {
        var texture = new Texture(100, 100, new byte[100 * 100 * 4]);
        _image.Sprite = new Sprite(texture) { Border = new Vector4(20f, 20f, 20f, 20f) };
        _box.SizeDelta = new Vector2(width, height);
        var v = Vertices();

        // Too narrow for both borders: they shrink to meet and the middle column vanishes.
        Assert.Equal(quads * 6, v.Length);
        Assert.Equal(width * height, Area(v), 1);
        // The lower-left corner quad: its size in canvas units and the sprite's 20-pixel corner in texture space.
        var corner = v.Take(6).ToArray();
        Assert.Equal(cornerX, corner.Max(p => p.Position.X), 3);
        Assert.Equal(cornerY, corner.Max(p => p.Position.Y), 3);
        // The texture share stays 20 of 100 pixels even where the corner is squeezed to 15 units.
        // As v runs downwards, the lower corner lies between 0.8 and 1.
        Assert.Equal(0.2f, corner.Max(p => p.Uv.X), 4);
        Assert.Equal(0.8f, corner.Min(p => p.Uv.Y), 4);
    }

    [Fact]
    public void A_mask_clips_what_lies_below_it_with_matching_texture_coordinates()
    {
        _box.SceneObject.AddComponent<RectMask>();
        // The box's own quad would spoil the area sum; its mask goes on clipping with the image
        // disabled.
        _image.Enabled = false;
        var wide = Element("Wide", _box, new Vector2(0.5f, 0.5f), new Vector2(400f, 50f));
        ImageOn(wide);
        var outside = Element("Outside", _box, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f), new Vector2(0f, 500f));
        ImageOn(outside);
        var v = Vertices();

        // Only the wide strip may count: Outside is centred at y = 600, far above the mask, and
        // would add 2500.
        Assert.Equal(200f * 50f, Area(v), 1);
        Assert.Equal(0f, v.Min(p => p.Position.X), 3);
        Assert.Equal(200f, v.Max(p => p.Position.X), 3);
        // The strip runs from -100 to 300 and is cut to 0 to 200, so u starts at 100/400 and ends
        // at 300/400.
        Assert.Equal(0.25f, v.Min(p => p.Uv.X), 4);
        Assert.Equal(0.75f, v.Max(p => p.Uv.X), 4);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_into_the_colour()
    {
        CanvasObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        _box.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        _image.Color = new Color(1f, 0f, 0f, 0.8f);
        var v = Vertices();

        // Needed because Assert.All passes on an empty array.
        Assert.NotEmpty(v);
        // 0.5 × 0.5 × 0.8 = 0.2. Red stays 1, as only alpha is multiplied.
        Assert.All(v, p => Assert.Equal(new Color(1f, 0f, 0f, 0.2f), p.Color));
    }

    [Fact]
    public void A_faded_out_image_adds_nothing_to_draw_and_its_siblings_keep_theirs()
    {
        ImageOn(Element("Over", _box, new Vector2(0.5f, 0.5f), new Vector2(20f, 20f)));
        _image.Color = new Color(0.1f, 0.2f, 0.3f, 0f);
        var v = Vertices();

        // Over is a child of the faded box, yet it stays opaque: an image's colour alpha is its
        // own, unlike a group's, which passes down.
        Assert.Equal(20f * 20f, Area(v), 1);
        Assert.All(v, p => Assert.Equal(1f, p.Color.A));
    }

    [Fact]
    public void A_model_in_a_screen_canvas_is_drawn_in_its_place_and_left_out_of_the_3D_pass()
    {
        var holder = Element("Holder", _box, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        holder.LocalScale = new Vector3(50f);
        holder.SceneObject.AddComponent<MeshFilter>().Mesh = new Mesh();
        var model = holder.SceneObject.AddComponent<MeshRenderer>();
        ImageOn(Element("Over", _box, new Vector2(0.5f, 0.5f), new Vector2(20f, 20f)));
        Frames(1);

        // The model splits the triangles into two batches, so that the box is drawn behind it and
        // Over in front.
        Assert.Equal(
            [CanvasDrawKind.Triangles, CanvasDrawKind.Model, CanvasDrawKind.Triangles],
            Canvas.DrawList.Items.Select(i => i.Kind)
        );
        var item = Canvas.DrawList.Items[1];
        Assert.Same(model, item.Model);
        // The model's centre sits at the box's centre, 100 units from the root's origin, at its own scale.
        Assert.Equal(new Vector3(100f, 100f, 0f), Vector3.Transform(Vector3.Zero, item.ModelToRoot));
        // One model unit along x becomes 50 root units under the holder's scale, hence 100 + 50.
        Assert.Equal(new Vector3(150f, 100f, 0f), Vector3.Transform(Vector3.UnitX, item.ModelToRoot));
        Assert.True(Scene.Canvas.DrawsRenderer(model));

        // In a world canvas the model is no longer the canvas's to draw, once a frame has run with
        // the new mode.
        Canvas.Mode = CanvasMode.World;
        Frames(1);
        Assert.False(Scene.Canvas.DrawsRenderer(model));
    }
}
