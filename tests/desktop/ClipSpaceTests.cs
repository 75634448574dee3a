/*
 * Checks that the projection used for drawing agrees with the game's own camera. Each test turns
 * world points into normalised device coordinates through Ndc, then compares them with the
 * camera's screen points, the depth range or the winding of a triangle. xUnit builds a new
 * instance for each case, so the scene and its tilted camera are made afresh and disposed
 * afterwards.
 */
using Velmora.Platform;

namespace Velmora.Desktop.Tests;

public sealed class ClipSpaceTests : IDisposable
{
    private readonly Scene _scene = new(seed: 1);
    private readonly Camera _camera;

    public ClipSpaceTests()
    {
        // The field initialiser has already made the scene by now, so it exists before the first
        // object is created. Turning the camera about all three axes lets a swapped axis or sign
        // show.
        var o = new SceneObject("Camera");
        o.Transform.Position = new Vector3(-3f, 6f, -10f);
        o.Transform.EulerAngles = new Vector3(25f, 20f, 5f);
        _camera = o.AddComponent<Camera>();
        _camera.FieldOfView = 55f;
    }

    private Vector3 Ndc(Vector3 world)
    {
        var projection = ClipSpace.Perspective(_camera.FieldOfView, _camera.Aspect, _camera.Near, _camera.Far);
        // Vectors are rows here, so the view matrix comes first in the product and the projection
        // second.
        var clip = Vector4.Transform(new Vector4(world, 1f), _camera.ViewMatrix * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4f, -1f, 3f)]
    [InlineData(-6f, 2f, 20f)]
    public void The_drawn_projection_puts_a_point_where_the_camera_says(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);

        var ndc = Ndc(world);
        var expected = _camera.WorldToScreenPoint(world);

        var screen = _scene.Screen;
        // Maps -1..1 onto 0..width: an x of 0 lands at half the width.
        Assert.Equal(expected.X, (ndc.X + 1f) * 0.5f * screen.Width, 2);
        Assert.Equal(expected.Y, (ndc.Y + 1f) * 0.5f * screen.Height, 2);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane()
    {
        var forward = _camera.Transform.Forward;
        var position = _camera.Transform.Position;

        Assert.Equal(-1f, Ndc(position + forward * _camera.Near).Z, 3);
        Assert.Equal(1f, Ndc(position + forward * _camera.Far).Z, 2);
        Assert.True(Ndc(position + forward * 5f).Z < Ndc(position + forward * 50f).Z);
    }

    [Fact]
    public void A_triangle_facing_the_camera_winds_clockwise_on_screen()
    {
        // Clockwise seen from the camera in the game's frame, so its front faces the camera.
        var target = _camera.Transform.Position + _camera.Transform.Forward * 10f;
        var right = _camera.Transform.Right;
        var up = _camera.Transform.Up;
        var a = Ndc(target);
        var b = Ndc(target + up);
        var c = Ndc(target + right);

        // Twice the signed area: a at (0, 0), b at (0, 1) and c at (1, 0) give 0 * 0 - 1 * 1 = -1.
        var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

        // Negative is clockwise: OpenGL's back face, which is why drawing culls OpenGL's front faces.
        Assert.True(signedArea < 0f, $"signed area {signedArea}");
    }

    public void Dispose() => _scene.Dispose();
}
