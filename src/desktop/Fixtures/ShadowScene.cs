using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A lit box standing on lit ground, with the sun low in the west so that the shadow falls east (+x) of it,
/// where the camera sees it.
/// </summary>
internal static class ShadowScene
{
    public const string Path = "fixtures/shadow";

    /// <summary>A ground point inside the shadow.</summary>
    public static readonly Vector3 Shaded = new(2.2f, 0f, 0f);

    /// <summary>A ground point in full sun, as far from the box on the other side.</summary>
    public static readonly Vector3 Sunny = new(-2.2f, 0f, 0f);

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Shadow");
        var ground = new Material(ShaderKind.Lit, new Color(0.6f, 0.6f, 0.6f));
        var box = new Material(ShaderKind.Lit, new Color(0.9f, 0.5f, 0.2f));
        Add(
            root,
            FixtureMeshes.Solid("Ground", FixtureMeshes.Box(new Vector3(30f, 0.2f, 30f)), ground, new(0f, -0.1f, 0f))
        );
        Add(root, FixtureMeshes.Solid("Box", FixtureMeshes.Box(new Vector3(2f)), box, new(0f, 1f, 0f)));
        // Pitched 45° down and turned to face +x: the light travels east and down.
        Add(root, FixtureMeshes.Sun(new Vector3(45f, 90f, 0f)));
        Add(root, FixtureMeshes.Camera(new Vector3(0f, 9f, -11f), Vector3.Zero, new Color(0.55f, 0.78f, 0.95f)));
        scene.Add(root);
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
