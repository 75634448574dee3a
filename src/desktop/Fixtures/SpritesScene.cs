/*
 * Builds a small tree of three textured squares and a camera, detached from any scene until Build
 * adds its root as the last step. SceneLauncher picks Build when the launch path matches Path, and
 * Program passes it to GameHost.Start. The three pictures share one Sprite over one generated
 * texture, so only position, flip, rotation and facing tell them apart.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Pictures with four coloured quarters (red top left, green top right, blue bottom left, white bottom
/// right): one as it is, one flipped left to right, and one turned edge-on that faces the camera anyway.
/// </summary>
internal static class SpritesScene
{
    /// <summary>
    /// Must stay a constant, since SceneLauncher uses it as a switch pattern.
    /// </summary>
    public const string Path = "fixtures/sprites";

    public static readonly Vector3 PlainAt = new(-2f, 0f, 0f);
    public static readonly Vector3 FlippedAt = new(2f, 0f, 0f);
    public static readonly Vector3 FacingAt = new(0f, 3f, 0f);

    /// <summary>Each picture is two units square.</summary>
    public const float Size = 2f;

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Sprites");
        // The 8 repeats the texture's side in Quarters and must change with it: 8 pixels at 8 / 2
        // = 4 per unit span 2 units.
        var sprite = new Sprite(Quarters()) { PixelsPerUnit = 8f / Size };
        Add(root, Picture("Plain", sprite, PlainAt, flipX: false, faceCamera: false));
        Add(root, Picture("Flipped", sprite, FlippedAt, flipX: true, faceCamera: false));
        var facing = Picture("Facing", sprite, FacingAt, flipX: false, faceCamera: true);
        // A quarter turn about Y puts the flat picture edge-on to the camera's view along Z, so it
        // shows its face only if FaceCamera takes effect.
        facing.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Add(root, facing);
        Add(root, FixtureMeshes.Camera(new Vector3(0f, 1f, -10f), new Vector3(0f, 1f, 0f), Color.Black));
        scene.Add(root);
    }

    private static Texture Quarters()
    {
        const int size = 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Rows run from the top.
                var (r, g, b) = (x < size / 2, y < size / 2) switch
                {
                    (true, true) => (255, 0, 0),
                    (false, true) => (0, 255, 0),
                    (true, false) => (0, 0, 255),
                    _ => (255, 255, 255),
                };
                // Four bytes a pixel, row by row: x = 5, y = 2 starts at (2 * 8 + 5) * 4 = 84 and
                // is green.
                var i = (y * size + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        }
        return new Texture(size, size, pixels) { Name = "quarters" };
    }

    private static SceneObject Picture(string name, Sprite sprite, Vector3 position, bool flipX, bool faceCamera)
    {
        var o = SceneObject.CreateDetached(name);
        o.Transform.LocalPosition = position;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.FlipX = flipX;
        renderer.FaceCamera = faceCamera;
        return o;
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
