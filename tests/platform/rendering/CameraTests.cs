/*
 * Checks that a camera maps points between world and screen, and that its box culling keeps what
 * the view touches. MakeCamera puts a camera on a new scene object and sets its pose and field of
 * view, and the tests then query it directly without running a frame. Answers must therefore come
 * from the transform and screen size as they stand at the moment of the call.
 */
namespace Velmora.Platform.Tests.Rendering;

public sealed class CameraTests : PlatformTest
{
    private Camera MakeCamera(Vector3 position, Vector3 eulerAngles, float fieldOfView = 60f)
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = position;
        o.Transform.EulerAngles = eulerAngles;
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// Compares by straight-line distance instead of component by component, so the tolerance
    /// covers the combined error of all three axes.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-4f, 5f, 30f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void A_world_point_projects_to_the_screen_and_back(float x, float y, float z)
    {
        // The camera is off the origin and turned about three axes, so a mistake in any one of
        // them breaks the round trip.
        var camera = MakeCamera(new Vector3(1f, 2f, -3f), new Vector3(20f, 35f, 10f), 50f);
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        var screen = camera.WorldToScreenPoint(world);

        // The screen point's Z is the depth along the camera's view, so it must equal the local z
        // the point was built from, to three decimals.
        Assert.Equal(z, screen.Z, 3);
        Near(world, camera.ScreenToWorldPoint(screen));
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting the offset onto the direction gives the distance along the ray only if the
        // direction has unit length. The point found there must be the world point again.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Near(world, ray.GetPoint(along));
    }

    [Fact]
    public void The_screen_has_its_origin_bottom_left_and_follows_the_screen_size()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The resize comes after the camera is made, so the projection has to read the current
        // screen size.
        Scene.Screen.Resize(400, 800);
        // Half of the default 60 degree vertical field. At depth 10 the view reaches 5.77 up and,
        // with an aspect of 0.5, 2.89 to the side.
        var tan = MathF.Tan(30f * Maths.Deg2Rad);
        var aspect = 400f / 800f;

        // A point on the top right corner of the view at distance 10.
        var corner = camera.WorldToScreenPoint(new Vector3(10f * tan * aspect, 10f * tan, 10f));

        Near(new Vector3(400f, 800f, 10f), corner);
        Near(new Vector3(200f, 400f, 5f), camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f)));
        // Positive yaw turns the view right, so a point straight ahead slides to the left.
        camera.Transform.EulerAngles = new Vector3(0f, 10f, 0f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f)).X < 200f);
    }

    /// <summary>
    /// The last argument is a half-extent. In the final case the box spans z from -1.4 to 0.4, so
    /// it counts as seen although its centre is behind the camera.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -20f, 1f, false)] // behind
    [InlineData(0f, 0f, 2000f, 1f, false)] // beyond the far plane
    [InlineData(40f, 0f, 20f, 1f, false)] // far to the right
    [InlineData(0f, -40f, 20f, 1f, false)] // far below
    [InlineData(0f, 0f, 0f, 1f, true)] // around the camera
    [InlineData(5.5f, 0f, 10f, 2f, true)] // centre outside, edge overlapping the right of the view
    [InlineData(0f, 0f, -0.5f, 0.9f, true)] // reaching over the near plane from behind
    public void Culling_drops_only_boxes_wholly_outside_the_view(float x, float y, float z, float half, bool seen)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);

        Assert.Equal(seen, camera.CanSee(new Bounds(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void Culling_follows_the_camera_as_it_turns()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var box = new Bounds(new Vector3(20f, 0f, 0f), Vector3.One);
        Assert.False(camera.CanSee(box));

        // A yaw of 90 degrees points the view along positive x, which puts the same box 20 units
        // straight ahead.
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.True(camera.CanSee(box));
    }
}
