using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Unlit boxes that show how colours combine: a shared material, the same material with a property block,
/// vertex colours times the material colour, a blended box over a solid one, and a second material slot
/// added on top of the first.
/// </summary>
internal static class MaterialsScene
{
    public const string Path = "fixtures/materials";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color BlockColor = new(0f, 1f, 1f);

    public static readonly Vector3 SharedAt = new(-2f, 2f, 0f);
    public static readonly Vector3 BlockedAt = new(0f, 2f, 0f);
    public static readonly Vector3 VertexColoredAt = new(2f, 2f, 0f);
    public static readonly Vector3 BlendedAt = new(-2f, -1f, 0f);
    public static readonly Vector3 SlotsAt = new(2f, -1f, 0f);

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Materials");
        var box = FixtureMeshes.Box(Vector3.One);
        var shared = new Material(ShaderKind.Unlit, Grey) { Name = "shared grey" };
        Add(root, FixtureMeshes.Solid("Shared", box, shared, SharedAt));

        var blocked = FixtureMeshes.Solid("Blocked", box, shared, BlockedAt);
        var block = new PropertyBlock();
        block.SetColor(Material.BaseColor, BlockColor);
        blocked.GetComponent<MeshRenderer>()!.SetPropertyBlock(block);
        Add(root, blocked);

        var yellow = FixtureMeshes.Box(Vector3.One, "yellow box");
        yellow.Colors = [.. Enumerable.Repeat(new Color(1f, 1f, 0f), yellow.Vertices.Length)];
        Add(
            root,
            FixtureMeshes.Solid(
                "Vertex coloured",
                yellow,
                new Material(ShaderKind.Unlit, new(1f, 0.5f, 1f)),
                VertexColoredAt
            )
        );

        // A half-clear blue pane in front of a red box, both the same size on screen.
        Add(
            root,
            FixtureMeshes.Solid(
                "Behind",
                box,
                new Material(ShaderKind.Unlit, Color.Red),
                BlendedAt + new Vector3(0f, 0f, 2f)
            )
        );
        var glass = new Material(ShaderKind.UnlitTransparent, new Color(0f, 0f, 1f, 0.5f));
        Add(root, FixtureMeshes.Solid("Glass", FixtureMeshes.Box(new Vector3(1.6f, 1.6f, 0.1f)), glass, BlendedAt));

        var slots = FixtureMeshes.Solid("Slots", box, new Material(ShaderKind.Unlit, Color.Green), SlotsAt);
        var renderer = slots.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterials = [renderer.SharedMaterial, new Material(ShaderKind.Additive, Color.Red)];
        Add(root, slots);

        Add(root, FixtureMeshes.Camera(new Vector3(0f, 0.5f, -10f), new Vector3(0f, 0.5f, 0f), Color.Black));
        scene.Add(root);
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
