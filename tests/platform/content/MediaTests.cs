namespace Velmora.Platform.Tests.Content;

public sealed class MediaTests : ContentTest
{
    public static TheoryData<string, int> ConvexShapes =>
        new()
        {
            { "box", 12 },
            { "wedge", 8 },
            { "cylinder, segments: 6", 20 },
            { "cone, segments: 5", 8 },
            { "sphere, segments: 8", 48 },
        };

    private static Mesh Shape(string shape, string placement)
    {
        using var content = new TempContent(("shape.yaml", $"primitives:\n  - {{ shape: {shape}{placement} }}\n"));
        return content.Library.Load<Mesh>("shape");
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> Triangles(Mesh mesh)
    {
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var i = mesh.Triangles[t];
            yield return (
                mesh.Vertices[i],
                mesh.Vertices[mesh.Triangles[t + 1]],
                mesh.Vertices[mesh.Triangles[t + 2]],
                mesh.Normals[i]
            );
        }
    }

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void A_primitive_is_wound_clockwise_seen_from_outside_even_when_mirrored(string shape, int triangles)
    {
        // A negative size mirrors the shape, which would turn every face inside out if the winding kept its order.
        var mesh = Shape(shape, ", position: [5, 1, 0], rotation: [0, 30, 0], size: [2, 1, -3]");

        Assert.Equal(triangles, mesh.TriangleCount);
        foreach (var (a, b, c, normal) in Triangles(mesh))
        {
            var facing = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(facing, normal) > 0f, "the normal matches the winding");
            // The shape is convex: every vertex lies on or behind each face.
            Assert.All(mesh.Vertices, v => Assert.True(Vector3.Dot(facing, v - a) < 1e-4f));
        }
    }

    [Fact]
    public void A_ring_faces_out_of_its_outer_wall_and_in_to_its_axis_from_its_inner_wall()
    {
        var mesh = Shape("ring", ", segments: 4, inner: 0.5");

        Assert.Equal(32, mesh.TriangleCount);
        foreach (var (a, b, c, normal) in Triangles(mesh))
        {
            var middle = (a + b + c) / 3f;
            var radial = new Vector3(middle.X, 0f, middle.Z);
            var expected =
                MathF.Abs(normal.Y) > 0.5f ? new Vector3(0f, middle.Y, 0f)
                : radial.Length() < 0.3f ? -radial
                : radial;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), expected) > 0f, $"face at {middle}");
        }
    }

    [Fact]
    public void A_model_merges_its_primitives_into_one_coloured_mesh_with_one_lit_white_material()
    {
        var model = Library.Load<Model>("models/crate");

        Assert.Equal(24, model.Mesh.TriangleCount);
        Assert.Equal(72, model.Mesh.Vertices.Length);
        Assert.Equal(Color.Parse("#b5803a"), model.Mesh.Colors[0]);
        Assert.Equal(Color.Parse("#7a5226"), model.Mesh.Colors[^1]);
        Assert.Equal(new Vector3(3.2f, 3.2f, 3.2f), model.Mesh.Bounds.Size);
        var material = Assert.Single(model.Materials);
        Assert.Equal((ShaderKind.Lit, Color.White), (material.Shader, material.Color));
        Assert.Equal(12 + 8 + 20 + 8 + 48 + 32, Library.Load<Mesh>("models/shapes").TriangleCount);
    }

    [Fact]
    public void An_svg_becomes_a_sprite_of_the_asked_size_with_rows_from_the_top()
    {
        var flag = Library.Load<Sprite>("sprites/flag");
        var panel = Library.Load<Sprite>("sprites/panel");

        Assert.Equal((40, 20), (flag.Texture.Width, flag.Texture.Height));
        Assert.Equal((80, 40), (panel.Texture.Width, panel.Texture.Height));
        Assert.Equal(new Vector4(8, 4, 8, 4), panel.Border);
        Assert.Equal(new Vector2(0.5f, 0f), panel.Pivot);
        Assert.False(flag.IsSliced);
        Assert.Equal((255, 0, 0, 255), Pixel(panel.Texture, 40, 5));
        Assert.Equal((0, 0, 255, 255), Pixel(panel.Texture, 10, 30));
        Assert.Equal(0, Pixel(panel.Texture, 70, 30).A);
    }

    private static (int R, int G, int B, int A) Pixel(Texture texture, int x, int y)
    {
        var i = (y * texture.Width + x) * 4;
        return (texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    [Fact]
    public void A_sound_recipe_renders_at_its_length_with_its_peak_below_one()
    {
        var blip = Library.Load<SoundClip>("sounds/blip");
        var tune = Library.Load<SoundClip>("sounds/tune");

        Assert.Equal(44100, blip.SampleRate);
        Assert.Equal((int)MathF.Round(0.25f * 44100), blip.Samples.Length);
        Assert.Equal(0.7f, blip.Samples.Max(MathF.Abs), 4);
        // Eight beats at 120 a minute; the rest is silent.
        Assert.Equal(4f, tune.Length, 3);
        Assert.Equal(0.3f, tune.Samples.Max(MathF.Abs), 4);
        Assert.All(tune.Samples.AsSpan(44100 * 2, 22050).ToArray(), s => Assert.Equal(0f, s, 3));
        Assert.Equal(blip.Samples, new ContentLibrary(FixtureRoot).Load<SoundClip>("sounds/blip").Samples);
    }
}
