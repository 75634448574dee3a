/*
 * Builds a demo scene under a single root, which joins the scene only after its children are
 * attached. The solids share one unit cube that Scaled stretches, so a scale is also the size in
 * world units; Sign paints its own texture instead. Turning then rotates the tower a little each
 * frame.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The scene the game opens until scenes come from content: a lot with crates, a glass block, a sign and
/// a slowly turning tower under the sun.
/// </summary>
internal static class ShowcaseScene
{
    public const string Path = "scenes/main";

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Showcase");
        var cube = FixtureMeshes.Box(Vector3.One);
        var ground = new Material(ShaderKind.Lit, new Color(0.45f, 0.72f, 0.38f));
        var road = new Material(ShaderKind.Lit, new Color(0.3f, 0.31f, 0.34f));
        var crate = new Material(ShaderKind.Lit, new Color(0.86f, 0.6f, 0.3f));
        var glass = new Material(ShaderKind.LitTransparent, new Color(0.5f, 0.8f, 1f, 0.45f));
        // A centre at -0.5 with height 1 puts the ground's top at y = 0, so a solid stands on it
        // when its centre is at half its height.
        Add(root, Scaled("Ground", cube, ground, new(0f, -0.5f, 20f), new(40f, 1f, 80f)));
        // The slab spans y = 0 to 0.02, so its top lies just above the ground's instead of
        // competing with it at the same depth.
        Add(root, Scaled("Road", cube, road, new(0f, 0.01f, 20f), new(6f, 0.02f, 80f)));
        for (var i = 0; i < 12; i++)
        {
            // Even crates go to -x and odd ones to +x, 5 to 7 units out and 4 apart in z. Crate 5
            // lands at x = 5 + 5 % 3 = 7 and z = 20, with a yaw of 115.
            var side = i % 2 == 0 ? -1f : 1f;
            var position = new Vector3(side * (5f + i % 3), 0.75f, i * 4f);
            var o = Scaled($"Crate {i}", cube, crate, position, new(1.5f, 1.5f, 1.5f));
            o.Transform.LocalEulerAngles = new Vector3(0f, i * 23f, 0f);
            // Crates 1, 5 and 9 match. The block is set on one renderer; changing the material
            // instead would recolour the other crates and the tower, which share it.
            if (i % 4 == 1)
            {
                // Some crates are tinted by a property block: same material, other colour.
                var block = new PropertyBlock();
                block.SetColor(Material.BaseColor, new Color(0.85f, 0.25f, 0.25f));
                o.GetComponent<MeshRenderer>()!.SetPropertyBlock(block);
            }
            Add(root, o);
        }
        Add(root, Scaled("Glass", cube, glass, new(0f, 1.5f, 12f), new(3f, 3f, 0.5f)));
        var tower = Scaled("Tower", cube, crate, new(-8f, 3f, 24f), new(2f, 6f, 2f));
        tower.AddComponent<Turning>();
        Add(root, tower);
        Add(root, Sign(new Vector3(6f, 3.5f, 16f)));
        Add(root, FixtureMeshes.Sun(new Vector3(50f, 120f, 0f)));
        var camera = FixtureMeshes.Camera(
            new Vector3(0f, 14f, -12f),
            new Vector3(0f, 0f, 8f),
            new(0.55f, 0.78f, 0.95f)
        );
        camera.AddComponent<CameraShake>();
        Add(root, camera);
        scene.Add(root);
    }

    private static SceneObject Scaled(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = FixtureMeshes.Solid(name, mesh, material, position);
        o.Transform.LocalScale = scale;
        return o;
    }

    /// <summary>A round sign that always faces the camera, drawn from a generated picture.</summary>
    private static SceneObject Sign(Vector3 position)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The added half measures from the pixel's centre to the picture's middle at (32,
                // 32). Up to 23.04 the pixel is white, beyond that red, and from 30.72 on alpha is
                // 0, which cuts the square to a disc.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var i = (y * size + x) * 4;
                var ring = d > size * 0.36f;
                pixels[i] = 255;
                pixels[i + 1] = ring ? (byte)60 : (byte)255;
                pixels[i + 2] = ring ? (byte)60 : (byte)255;
                pixels[i + 3] = d < size * 0.48f ? (byte)255 : (byte)0;
            }
        }
        var o = SceneObject.CreateDetached("Sign");
        o.Transform.LocalPosition = position;
        var sprite = o.AddComponent<SpriteRenderer>();
        // 64 pixels at 32 per unit make the sign 2 units wide.
        sprite.Sprite = new Sprite(new Texture(size, size, pixels)) { PixelsPerUnit = 32f };
        sprite.FaceCamera = true;
        return o;
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);

    /// <summary>Turns its object about the vertical, to show motion and moving shadows.</summary>
    private sealed class Turning : Component
    {
        /// <summary>
        /// Scaling by the frame's time keeps the speed the same at any frame rate; without a scene
        /// the angle is 0 and the rotation stays as it was.
        /// </summary>
        protected internal override void Frame() =>
            Transform.LocalRotation *= Rotations.AngleAxis(20f * (Scene?.Time.Delta ?? 0f), Rotations.Up);
    }
}
