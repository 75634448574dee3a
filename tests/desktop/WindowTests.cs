/*
 * Runs the executable on small built-in scenes, has it save a screenshot, and compares single
 * pixels with what the scene should show there. Shoot makes the picture; Headless builds the same
 * scene in this process at the picture's size, so that its camera can say which pixel a world
 * point falls on. PixelAt and Close then read and compare the colour. The last tests take no
 * picture: they check the exit code and the one error line when the game cannot start.
 */
using SkiaSharp;
using Velmora.Platform;
using Color = Velmora.Platform.Color;

namespace Velmora.Desktop.Tests;

/// <summary>The real executable in a window: pictures of built-in scenes, read back pixel by pixel.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-window-").FullName;

    /// <summary>Runs a scene for a few frames and reads its screenshot.</summary>
    private SKBitmap Shoot(string scenePath)
    {
        // Slashes become dashes so that the picture lands directly in _folder, with no subfolder
        // to create.
        var file = Path.Combine(_folder, scenePath.Replace('/', '-') + ".png");
        var run = GameProcess.Run(["--scene", scenePath, "--screenshot", file, "--frames", "3"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("error", run.Errors, StringComparison.OrdinalIgnoreCase);
        // Decode returns null for a file it cannot read as a picture. The caller owns the bitmap
        // and disposes it.
        return SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a picture");
    }

    /// <summary>The same scene built without a window, sized like the picture, to say where things should be.</summary>
    private static (Scene Scene, Camera Camera) Headless(Action<Scene> build, SKBitmap picture)
    {
        // The caller disposes the scene, which has to outlive the use of its camera.
        var scene = new Scene(seed: 1);
        build(scene);
        // Screen points come out in pixels of this size, so it must equal the picture's before
        // anything is projected.
        scene.Screen.Resize(picture.Width, picture.Height);
        return (scene, scene.FindFirst<Camera>()!);
    }

    /// <summary>The pixel under a screen point (origin bottom left, as the camera gives it).</summary>
    private static Color PixelAt(SKBitmap picture, Vector3 screen, int dx = 0, int dy = 0)
    {
        var x = (int)MathF.Floor(screen.X) + dx;
        // Bitmap rows count from the top and screen points from the bottom, so y is turned over.
        // In a picture 960 high, a screen y of 0.5 is row 959 and 959.2 is row 0. A positive dy
        // moves up, hence it is subtracted.
        var y = picture.Height - 1 - (int)MathF.Floor(screen.Y) - dy;
        var p = picture.GetPixel(x, y);
        return new Color(p.Red / 255f, p.Green / 255f, p.Blue / 255f);
    }

    /// <summary>
    /// Each channel may differ by less than 0.05, which is up to 12 of the 255 steps, to leave room
    /// for rounding.
    /// </summary>
    private static void Close(Color expected, Color actual, string what) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) < 0.05f
                && MathF.Abs(expected.G - actual.G) < 0.05f
                && MathF.Abs(expected.B - actual.B) < 0.05f,
            $"{what}: expected {expected}, got {actual}"
        );

    /// <summary>
    /// A plain mean of the channels, enough to compare two points of the same ground.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    [Fact]
    public void Nothing_is_mirrored_and_a_projected_point_lands_on_its_pixel()
    {
        using var picture = Shoot(AxesScene.Path);
        var (scene, camera) = Headless(AxesScene.Build, picture);
        using var _ = scene;

        // The window keeps its portrait shape when it is fitted to the screen.
        Assert.Equal(540f / 960f, picture.Width / (float)picture.Height, 2);
        // The three boxes lie on different axes and have different colours, so a swapped or
        // reversed axis puts a wrong colour under at least one point.
        var red = camera.WorldToScreenPoint(AxesScene.RedAt);
        var green = camera.WorldToScreenPoint(AxesScene.GreenAt);
        var blue = camera.WorldToScreenPoint(AxesScene.BlueAt);
        Close(Color.Red, PixelAt(picture, red), "red box on +x");
        Close(Color.Green, PixelAt(picture, green), "green box on +y");
        Close(Color.Blue, PixelAt(picture, blue), "blue box on +z");
        // Mirrored left to right, the red box's place would be empty.
        Close(AxesScene.Background, PixelAt(picture, new Vector3(picture.Width - red.X, red.Y, 0f)), "mirror of red");

        // The marker is 0.2 wide, about a dozen pixels here: its centre and next pixels are white, a little further is not.
        var marker = camera.WorldToScreenPoint(AxesScene.MarkerAt);
        // Two pixels off the centre in each direction must still be white, so a shift of the whole
        // picture by several pixels shows up here.
        foreach (var (dx, dy) in new[] { (0, 0), (2, 0), (-2, 0), (0, 2), (0, -2) })
            Close(Color.White, PixelAt(picture, marker, dx, dy), $"marker at {dx},{dy}");
        // Fourteen pixels off must be background, which also catches a marker drawn far too large.
        foreach (var (dx, dy) in new[] { (14, 0), (-14, 0), (0, 14), (0, -14) })
            Close(AxesScene.Background, PixelAt(picture, marker, dx, dy), $"beside the marker at {dx},{dy}");
    }

    [Fact]
    public void A_lit_box_casts_a_shadow_on_the_ground()
    {
        using var picture = Shoot(ShadowScene.Path);
        var (scene, camera) = Headless(ShadowScene.Build, picture);
        using var _ = scene;

        var shaded = PixelAt(picture, camera.WorldToScreenPoint(ShadowScene.Shaded));
        var sunny = PixelAt(picture, camera.WorldToScreenPoint(ShadowScene.Sunny));
        var box = PixelAt(picture, camera.WorldToScreenPoint(new Vector3(0f, 2f, 0f)));

        // Compared as a ratio, so the test does not depend on the exact strength of the light:
        // with sun at 0.5, the shadow must be below 0.4.
        Assert.True(Brightness(shaded) < Brightness(sunny) * 0.8f, $"shadow {shaded} against sun {sunny}");
        // Orange has far more red than blue, while a grey surface has about as much of both.
        Assert.True(box.R > box.B + 0.2f, $"the orange box should show, got {box}");
    }

    [Fact]
    public void A_caster_out_of_view_still_shades_the_ground_in_view()
    {
        using var picture = Shoot(ShadowScene.FromOutsidePath);
        var (scene, camera) = Headless(ShadowScene.BuildFromOutside, picture);
        using var _ = scene;
        // Checks the premise first: with the pillar in view, the shadow would say nothing about
        // casters outside it.
        Assert.False(camera.CanSee(ShadowScene.Pillar), "the pillar should stand out of view");

        var shaded = PixelAt(picture, camera.WorldToScreenPoint(ShadowScene.PillarShaded));
        var sunny = PixelAt(picture, camera.WorldToScreenPoint(ShadowScene.PillarSunny));

        Assert.True(Brightness(shaded) < Brightness(sunny) * 0.8f, $"shadow {shaded} against sun {sunny}");
    }

    [Fact]
    public void Materials_property_blocks_vertex_colours_blending_and_slots_combine_as_they_should()
    {
        using var picture = Shoot(MaterialsScene.Path);
        var (scene, camera) = Headless(MaterialsScene.Build, picture);
        using var _ = scene;
        Color At(Vector3 world) => PixelAt(picture, camera.WorldToScreenPoint(world));

        Close(MaterialsScene.Grey, At(MaterialsScene.SharedAt), "shared material");
        // The block must replace the colour for this one renderer, although the material is the
        // one checked just above.
        Close(MaterialsScene.BlockColor, At(MaterialsScene.BlockedAt), "same material under a property block");
        // Colours multiply by channel: yellow (1, 1, 0) keeps the pink's red of 1 and green of 0.5
        // and wipes out its blue.
        Close(new Color(1f, 0.5f, 0f), At(MaterialsScene.VertexColoredAt), "yellow vertices times pink");
        // Half of blue (0, 0, 1) plus half of the red (1, 0, 0) behind it gives (0.5, 0, 0.5).
        Close(new Color(0.5f, 0f, 0.5f), At(MaterialsScene.BlendedAt), "half-clear blue over red");
        // Adding red (1, 0, 0) to green (0, 1, 0) gives yellow; a slot that replaced the other
        // would leave only one of them.
        Close(new Color(1f, 1f, 0f), At(MaterialsScene.SlotsAt), "red slot added over green");
        // The block left the shared material as it was.
        var shared = scene
            .FindAll<MeshRenderer>()
            .Select(r => r.SharedMaterial!)
            .Distinct()
            .Single(m => m.Name == "shared grey");
        // Compared exactly, since this colour comes from the scene in memory and not from a
        // rendered pixel. Single above has already failed unless exactly one distinct material
        // bears the name.
        Assert.Equal(MaterialsScene.Grey, shared.Color);
    }

    [Fact]
    public void Sprites_keep_their_picture_the_right_way_round_flip_and_face_the_camera()
    {
        using var picture = Shoot(SpritesScene.Path);
        var (scene, camera) = Headless(SpritesScene.Build, picture);
        using var _ = scene;
        // The picture reaches half its size from its centre, so a quarter of the size is the
        // middle of each quadrant, well away from the colour borders.
        var quarter = SpritesScene.Size / 4f;
        // In the order of the offsets in Check: top left, top right, bottom left, bottom right.
        Color[] quarters = [Color.Red, Color.Green, Color.Blue, Color.White];

        void Check(Vector3 centre, bool flipped, string what)
        {
            // Top left, top right, bottom left, bottom right.
            Vector3[] offsets =
            [
                new(-quarter, quarter, 0f),
                new(quarter, quarter, 0f),
                new(-quarter, -quarter, 0f),
                new(quarter, -quarter, 0f),
            ];
            for (var i = 0; i < 4; i++)
            {
                // Flipping the lowest bit swaps 0 with 1 and 2 with 3, that is left with right in
                // each row. A flipped sprite thus shows green at the top left and red at the top
                // right.
                var expected = quarters[flipped ? i ^ 1 : i];
                Close(
                    expected,
                    PixelAt(picture, camera.WorldToScreenPoint(centre + offsets[i])),
                    $"{what}, quarter {i}"
                );
            }
        }

        Check(SpritesScene.PlainAt, flipped: false, "plain");
        Check(SpritesScene.FlippedAt, flipped: true, "flipped");
        // The offsets run along world x and y, so they hit the four colours only if the picture
        // has been turned to the camera; edge-on it would cover next to nothing.
        Check(SpritesScene.FacingAt, flipped: false, "turned edge-on but facing the camera");
        // The edge is 0.5 of the size from the centre, so 0.6 lies just outside it.
        var outside = camera.WorldToScreenPoint(SpritesScene.PlainAt + new Vector3(SpritesScene.Size * 0.6f, 0f, 0f));
        Close(Color.Black, PixelAt(picture, outside), "beside the plain picture");
    }

    [Fact]
    public void A_trail_is_a_ribbon_of_its_width_along_where_its_object_went()
    {
        using var picture = Shoot(TrailScene.Path);
        var (scene, camera) = Headless(TrailScene.Build, picture);
        using var _ = scene;

        // Three frames leave points one, two and three steps from the start: the ribbon spans the first two steps.
        var from = TrailScene.StartAt + new Vector3(TrailScene.Step, 0f, 0f);
        // One and a half steps from StartAt, halfway along the ribbon's first segment and clear of
        // its ends.
        var middle = from + new Vector3(TrailScene.Step * 0.5f, 0f, 0f);
        Close(Color.Green, PixelAt(picture, camera.WorldToScreenPoint(middle)), "on the trail");
        Close(
            Color.Green,
            PixelAt(picture, camera.WorldToScreenPoint(middle + new Vector3(0f, 0.4f, 0f))),
            "inside its width"
        );
        // Green at 0.4 and black at 0.7 from the middle line hold the ribbon's half width between
        // those two.
        Close(Color.Black, PixelAt(picture, camera.WorldToScreenPoint(middle + new Vector3(0f, 0.7f, 0f))), "above it");
        Close(
            Color.Black,
            PixelAt(picture, camera.WorldToScreenPoint(from - new Vector3(0.5f, 0f, 0f))),
            "behind its start"
        );
    }

    [Fact]
    public void Without_a_display_it_says_how_to_run_and_exits_1()
    {
        var run = GameProcess.Run(["--frames", "1"], withDisplay: false);

        Assert.Equal(1, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        // The line must name the command that works without a display, not merely report the
        // failure.
        Assert.Contains("xvfb-run -a ./play.sh", line);
    }

    [Theory]
    [InlineData("2.1")]
    [InlineData("3.0")]
    public void An_OpenGL_older_than_the_shaders_need_gives_one_line_and_exit_code_1(string version)
    {
        // Mesa reports the version given in this variable instead of its own, so an old OpenGL can
        // be had without old hardware. This relies on Mesa being the driver in use.
        var run = GameProcess.Run(
            ["--frames", "1", "--data-dir", _folder],
            environment: new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = version }
        );

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("OpenGL 3.3 is needed", line);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--scene", "scenes/nowhere")]
    public void A_bad_option_or_scene_gives_one_line_and_exit_code_1(string option, string value)
    {
        var run = GameProcess.Run([option, value], withDisplay: false);

        Assert.Equal(1, run.ExitCode);
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A .NET stack trace starts its lines this way, so an unhandled exception would be noticed
        // here.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
