using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A lit box standing on lit ground, with the sun low in the west so that the shadow falls east (+x) of it,
/// where the camera sees it; and the same ground with a pillar out of view whose shadow reaches into it.
/// </summary>
internal static class ShadowScene
{
    public const string Path = "fixtures/shadow";

    public const string FromOutsidePath = "fixtures/shadow_from_outside";

    /// <summary>The pillar west of the view: 1 by 6 by 1 standing on the ground.</summary>
    public static readonly Bounds Pillar = new(new Vector3(-6f, 3f, 0f), new Vector3(0.5f, 3f, 0.5f));

    /// <summary>A ground point in view inside the pillar's shadow, and one beside it in full sun.</summary>
    public static readonly Vector3 PillarShaded = new(-1.5f, 0f, 0f);
    public static readonly Vector3 PillarSunny = new(-1.5f, 0f, 1.8f);

    /// <summary>A ground point inside the shadow.</summary>
    public static readonly Vector3 Shaded = new(2.2f, 0f, 0f);

    /// <summary>A ground point in full sun, as far from the box on the other side.</summary>
    public static readonly Vector3 Sunny = new(-2.2f, 0f, 0f);

    public static void Build(Scene scene)
    {
        var root = Ground();
        var box = new Material(ShaderKind.Lit, new Color(0.9f, 0.5f, 0.2f));
        Add(root, FixtureMeshes.Solid("Box", FixtureMeshes.Box(new Vector3(2f)), box, new(0f, 1f, 0f)));
        Add(root, FixtureMeshes.Camera(new Vector3(0f, 9f, -11f), Vector3.Zero, new Color(0.55f, 0.78f, 0.95f)));
        scene.Add(root);
    }

    public static void BuildFromOutside(Scene scene)
    {
        var root = Ground();
        var pillar = new Material(ShaderKind.Lit, new Color(0.9f, 0.5f, 0.2f));
        Add(root, FixtureMeshes.Solid("Pillar", FixtureMeshes.Box(Pillar.Size), pillar, Pillar.Center));
        Add(
            root,
            FixtureMeshes.Camera(new Vector3(-1f, 5f, -1f), new Vector3(-1f, 0f, 0f), new Color(0.55f, 0.78f, 0.95f))
        );
        scene.Add(root);
    }

    /// <summary>Lit ground under the sun, which is pitched 45° down and turned to face +x: east and down.</summary>
    private static SceneObject Ground()
    {
        var root = SceneObject.CreateDetached("Shadow");
        var ground = new Material(ShaderKind.Lit, new Color(0.6f, 0.6f, 0.6f));
        Add(
            root,
            FixtureMeshes.Solid("Ground", FixtureMeshes.Box(new Vector3(30f, 0.2f, 30f)), ground, new(0f, -0.1f, 0f))
        );
        Add(root, FixtureMeshes.Sun(new Vector3(45f, 90f, 0f)));
        return root;
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
