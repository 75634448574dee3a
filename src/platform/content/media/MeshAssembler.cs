using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Gathers coloured faces into one mesh with the faceted look: every triangle has its own three vertices
/// and its face normal. Faces wind clockwise seen from the side they face, whatever order they came in.
/// </summary>
internal sealed class MeshAssembler
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly Vector3[] _scratch = new Vector3[64];

    /// <summary>Where faces go: local unit-shape points are carried by this matrix.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public Color Color { get; set; } = Color.White;

    public int VertexCount => _vertices.Count;

    /// <summary>
    /// Adds a flat convex polygon given in shape space; <paramref name="outward"/> is any direction to the
    /// side it faces, which decides its winding.
    /// </summary>
    public void AddFace(ReadOnlySpan<Vector3> points, Vector3 outward)
    {
        var count = points.Length;
        var placed = _scratch.AsSpan(0, count);
        var normal = Vector3.Cross(points[1] - points[0], points[2] - points[0]);
        // In this left-handed frame a triangle whose (b - a) x (c - a) points at the viewer is clockwise to them.
        var reverse = Vector3.Dot(normal, outward) < 0f;
        if (Placement.GetDeterminant() < 0f)
            reverse = !reverse;
        for (var i = 0; i < count; i++)
            placed[i] = Vector3.Transform(points[reverse ? count - 1 - i : i], Placement);
        for (var i = 1; i + 1 < count; i++)
            AddTriangle(placed[0], placed[i], placed[i + 1]);
    }

    private void AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized();
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        for (var i = 0; i < 3; i++)
        {
            _normals.Add(normal);
            _colors.Add(Color);
        }
    }

    public Mesh Build(string name)
    {
        var triangles = new int[_vertices.Count];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = i;
        return new Mesh
        {
            Name = name,
            Vertices = [.. _vertices],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Triangles = triangles,
        };
    }
}
