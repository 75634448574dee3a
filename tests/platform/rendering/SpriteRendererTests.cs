/*
 * Checks how a sprite renderer derives its size, local rectangle and world bounds from texture,
 * pixels per unit, pivot and scale. MakeSprite builds one fixed sign at x = 10 with scale 2, and
 * the tests vary only the pivot and whether it faces the camera.
 */
namespace Velmora.Platform.Tests.Rendering;

public sealed class SpriteRendererTests : PlatformTest
{
    private SpriteRenderer MakeSprite(Vector2 pivot, bool faceCamera)
    {
        var o = new SceneObject("Sign");
        o.Transform.Position = new Vector3(10f, 0f, 0f);
        o.Transform.LocalScale = new Vector3(2f);
        var renderer = o.AddComponent<SpriteRenderer>();
        // Four bytes per pixel, so the buffer must hold 80,000 bytes for this size.
        var texture = new Texture(200, 100, new byte[200 * 100 * 4]);
        renderer.Sprite = new Sprite(texture) { PixelsPerUnit = 100f, Pivot = pivot };
        renderer.FaceCamera = faceCamera;
        return renderer;
    }

    [Fact]
    public void The_size_comes_from_the_pixels_per_unit_and_the_pivot_sits_at_the_origin()
    {
        var renderer = MakeSprite(new Vector2(0f, 0f), faceCamera: false);

        // 200 / 100 by 100 / 100 gives 2 by 1. Size and LocalRect leave out the object's scale.
        Assert.Equal(new Vector2(2f, 1f), renderer.Size);
        Assert.Equal((Vector2.Zero, new Vector2(2f, 1f)), renderer.LocalRect);
        var bounds = renderer.WorldBounds;
        Assert.Equal(new Vector3(10f, 0f, 0f), bounds.Min);
        // Scale enters here: x runs from 10 to 10 + 2 × 2 = 14 and y from 0 to 1 × 2 = 2, with no
        // depth.
        Assert.Equal(new Vector3(14f, 2f, 0f), bounds.Max);
    }

    [Fact]
    public void A_sprite_facing_the_camera_is_culled_by_a_box_that_holds_every_turn()
    {
        var renderer = MakeSprite(new Vector2(0.5f, 0.5f), faceCamera: true);

        var bounds = renderer.WorldBounds;

        // Half the diagonal of a 2 × 1 picture, scaled by 2.
        var reach = new Vector2(1f, 0.5f).Length() * 2f;
        Assert.Equal(new Vector3(10f, 0f, 0f), bounds.Center);
        Assert.Equal(reach, bounds.Extents.X, 4);
        // The flat picture still needs depth, because turning can swing its width into z. The
        // reach is about 2.236 on both axes.
        Assert.Equal(reach, bounds.Extents.Z, 4);
    }
}
