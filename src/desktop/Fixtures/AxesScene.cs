using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// A picture that shows any mirroring: unlit boxes, red on +x, green on +y and blue on +z, with a small
/// white marker off the axes, seen from behind, above and to the left of the origin.
/// </summary>
internal static class AxesScene
{
    public const string Path = "fixtures/axes";

    public static readonly Vector3 RedAt = new(3f, 0f, 0f);
    public static readonly Vector3 GreenAt = new(0f, 3f, 0f);
    public static readonly Vector3 BlueAt = new(0f, 0f, 3f);
    public static readonly Vector3 MarkerAt = new(-1.7f, -1.3f, 0.6f);
    public static readonly Color Background = new(0.1f, 0.1f, 0.1f);

    public static void Build(Scene scene)
    {
        var root = SceneObject.CreateDetached("Axes");
        var box = FixtureMeshes.Box(new Vector3(1.2f));
        var marker = FixtureMeshes.Box(new Vector3(0.2f), "marker");
        Add(root, FixtureMeshes.Solid("Red", box, new Material(ShaderKind.Unlit, Color.Red), RedAt));
        Add(root, FixtureMeshes.Solid("Green", box, new Material(ShaderKind.Unlit, Color.Green), GreenAt));
        Add(root, FixtureMeshes.Solid("Blue", box, new Material(ShaderKind.Unlit, Color.Blue), BlueAt));
        Add(root, FixtureMeshes.Solid("Marker", marker, new Material(ShaderKind.Unlit, Color.White), MarkerAt));
        Add(root, FixtureMeshes.Camera(new Vector3(-5f, 4f, -9f), Vector3.Zero, Background));
        scene.Add(root);
    }

    private static void Add(SceneObject parent, SceneObject child) => child.Transform.SetParent(parent.Transform);
}
