using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Velmora.Platform;

/// <summary>
/// A surface of triangles taken from a mesh, for static ground and scenery or kinematic movers; rays that hit
/// it report the triangle. One mesh shape keeps bodies from snagging on the seams between separate boxes.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The triangles to collide with; edits to the mesh are picked up at the next step or query.</summary>
    [Authored]
    private Mesh? _mesh;

    // The source triangle of each simulation triangle, and the mesh edit the shapes were built from.
    private int[] _triangleOfShape = [];
    private Mesh? _builtMesh;
    private int _builtMeshVersion;

    /// <inheritdoc cref="_mesh"/>
    public Mesh? Mesh
    {
        get => _mesh;
        set => SetShape(ref _mesh, value);
    }

    public override Bounds Bounds =>
        _mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : _mesh.Bounds.Transformed(Transform.LocalToWorld);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        if (_mesh is null || _mesh.TriangleCount == 0)
            return Transform.Position;
        var toWorld = Transform.LocalToWorld;
        var vertices = _mesh.Vertices;
        var triangles = _mesh.Triangles;
        var best = Transform.Position;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (!InRange(triangles, i, vertices.Length))
                continue;
            var a = Vector3.Transform(vertices[triangles[i]], toWorld);
            var b = Vector3.Transform(vertices[triangles[i + 1]], toWorld);
            var c = Vector3.Transform(vertices[triangles[i + 2]], toWorld);
            var candidate = ClosestOnTriangle(point, a, b, c);
            var distance = Vector3.DistanceSquared(point, candidate);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    internal override bool HasOutsideContent => true;

    internal override bool ContentChanged =>
        _mesh != _builtMesh || (_mesh is not null && _mesh.Version != _builtMeshVersion);

    internal override int TriangleIndexOf(RigidBodyShape shape) =>
        shape is TriangleShape triangle && (uint)triangle.Index < (uint)_triangleOfShape.Length
            ? _triangleOfShape[triangle.Index]
            : -1;

    internal override void BuildShapes(in ShapePlacement placement, List<RigidBodyShape> into)
    {
        _builtMesh = _mesh;
        _builtMeshVersion = _mesh?.Version ?? 0;
        _triangleOfShape = [];
        if (_mesh is null || _mesh.TriangleCount == 0)
            return;

        var source = _mesh.Vertices;
        var vertices = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++)
            vertices[i] = Vector3.Transform(source[i], placement.ToBody);

        // A mirroring scale turns the winding over; the simulation reads the front from the winding.
        var m = placement.ToBody;
        var mirrored =
            m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
                - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
                + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31)
            < 0f;

        var triangles = _mesh.Triangles;
        var indices = new List<int>(triangles.Length);
        var kept = new List<int>(triangles.Length / 3);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (!InRange(triangles, i, vertices.Length))
                continue;
            int a = triangles[i],
                b = triangles[i + 1],
                c = triangles[i + 2];
            if (mirrored)
                (b, c) = (c, b);
            if (Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).LengthSquared() < 1e-14f)
                continue;
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
            kept.Add(i / 3);
        }
        if (kept.Count == 0)
            return;

        var mesh = TriangleMesh.Create<Vector3>(vertices, indices.ToArray(), ignoreDegenerated: true);
        _triangleOfShape = MatchTriangles(mesh, vertices, indices, kept);
        into.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    /// <summary>
    /// The source triangle of each simulation triangle. The simulation may drop triangles it finds too thin,
    /// so they are matched in order by their corners.
    /// </summary>
    private static int[] MatchTriangles(TriangleMesh mesh, Vector3[] vertices, List<int> indices, List<int> kept)
    {
        var built = mesh.Indices;
        var corners = mesh.Vertices;
        var result = new int[built.Length];
        var next = 0;
        for (var i = 0; i < built.Length; i++)
        {
            var t = built[i];
            var a = corners[t.IndexA].ToNumerics();
            var b = corners[t.IndexB].ToNumerics();
            var c = corners[t.IndexC].ToNumerics();
            while (
                next < kept.Count
                && !(
                    vertices[indices[next * 3]] == a
                    && vertices[indices[next * 3 + 1]] == b
                    && vertices[indices[next * 3 + 2]] == c
                )
            )
                next++;
            result[i] = next < kept.Count ? kept[next] : -1;
            next++;
        }
        return result;
    }

    private static bool InRange(int[] triangles, int i, int vertexCount) =>
        (uint)triangles[i] < (uint)vertexCount
        && (uint)triangles[i + 1] < (uint)vertexCount
        && (uint)triangles[i + 2] < (uint)vertexCount;

    /// <summary>The nearest point of a triangle, by the regions of its corners, edges and face.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap),
            d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp),
            d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp),
            d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
