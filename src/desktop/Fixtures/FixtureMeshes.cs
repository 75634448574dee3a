using System.Numerics;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>The shapes the built-in scenes are made of, until models come from content.</summary>
internal static class FixtureMeshes
{
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>A box of the given size centred on the origin, one flat colour per face.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var half = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var (normal, up) in Faces)
        {
            // Seen from outside, looking along -normal with this up, right is up × forward.
            var right = Vector3.Cross(up, -normal);
            var c = normal * half;
            var r = right * half;
            var u = up * half;
            var first = vertices.Count;
            vertices.AddRange([c - r - u, c - r + u, c + r + u, c + r - u]);
            normals.AddRange([normal, normal, normal, normal]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh
        {
            Name = name,
            Vertices = [.. vertices],
            Normals = [.. normals],
            Triangles = [.. triangles],
        };
    }

    /// <summary>An object with a mesh and one material.</summary>
    public static SceneObject Solid(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = SceneObject.CreateDetached(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }

    /// <summary>A camera object at a point, looking at another.</summary>
    public static SceneObject Camera(Vector3 position, Vector3 target, Color background)
    {
        var o = SceneObject.CreateDetached("Camera");
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Rotations.LookRotation(target - position);
        o.AddComponent<Camera>().Background = background;
        return o;
    }

    /// <summary>A sun shining along the given Euler angles.</summary>
    public static SceneObject Sun(Vector3 eulerAngles)
    {
        var o = SceneObject.CreateDetached("Sun");
        o.Transform.LocalEulerAngles = eulerAngles;
        o.AddComponent<Light>();
        return o;
    }
}
