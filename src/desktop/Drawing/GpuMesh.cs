/*
 * Copies a platform mesh into one or more vertex arrays when it is constructed, then draws them
 * all with the same instances. Triangles are checked first, because working out normals and
 * splitting both use them as array indices without further tests. A mesh that fits 16-bit indices
 * becomes one part; a larger one goes through Split and Gather. SceneRenderer keeps one upload per
 * mesh, replaces it when the mesh's version differs, and fills the shared instance buffer before
 * each draw. That buffer belongs to the caller and is not released here.
 */
using System.Numerics;
using Velmora.Platform;
using Color = Velmora.Platform.Color;
using Mesh = Velmora.Platform.Mesh;

namespace Velmora.Desktop;

/// <summary>
/// A mesh uploaded to vertex arrays. Indices are 16-bit, so a mesh of more vertices is cut into parts;
/// missing normals are worked out, missing colours are white and missing texture coordinates zero.
/// Triangles that point outside the vertices are left out rather than sent to the driver.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>
    /// With 65535 vertices the highest index is 65534, so each index in a part fits a ushort.
    /// </summary>
    private const int MaxPartVertices = ushort.MaxValue;

    private readonly List<Part> _parts = [];

    public GpuMesh(Mesh mesh, InstanceBuffer instances, int key)
    {
        Key = key;
        Version = mesh.Version;
        Top = mesh.Bounds.Max.Y;
        var vertices = mesh.Vertices;
        var count = vertices.Length;
        var triangles = ValidTriangles(mesh.Triangles, count);
        // An array whose length differs from the vertex count is replaced whole, not padded; the
        // same goes for texture coordinates and colours.
        var normals = mesh.Normals.Length == count ? mesh.Normals : WorkOutNormals(vertices, triangles);
        var uvs = mesh.Uvs.Length == count ? mesh.Uvs : new Vector2[count];
        var colors = ColorBytes(mesh.Colors, count);
        if (count <= MaxPartVertices)
        {
            var indices = new ushort[triangles.Length];
            for (var i = 0; i < indices.Length; i++)
                indices[i] = (ushort)triangles[i];
            _parts.Add(Part.Load(vertices, normals, uvs, colors, indices, instances));
            return;
        }
        Split(vertices, normals, uvs, colors, triangles, instances);
    }

    /// <summary>A number unique to this upload, for sorting draws.</summary>
    public int Key { get; }

    /// <summary>How far the mesh reaches above its origin, in its own units.</summary>
    public float Top { get; }

    /// <summary>The mesh version this upload holds.</summary>
    public int Version { get; }

    /// <summary>The frame this mesh was last drawn in, to free meshes nothing draws any more.</summary>
    public int LastUsed { get; set; }

    /// <summary>
    /// Each part repeats the full instance count: two parts and ten instances make two draw calls
    /// of ten.
    /// </summary>
    public void Draw(int instances)
    {
        foreach (var part in _parts)
            part.Draw(instances);
    }

    private static int[] ValidTriangles(int[] triangles, int vertexCount)
    {
        // Drops a trailing incomplete triangle: 8 indices give 8 - 2 = 6.
        var whole = triangles.Length - triangles.Length % 3;
        var valid = true;
        // The cast to uint turns a negative index into a huge number, so one comparison checks
        // both ends of the range.
        for (var i = 0; i < whole && valid; i++)
            valid = (uint)triangles[i] < (uint)vertexCount;
        // The usual case hands back the mesh's own array without copying, so callers must only
        // read the result.
        if (valid && whole == triangles.Length)
            return triangles;
        var kept = new List<int>(whole);
        for (var i = 0; i < whole; i += 3)
        {
            if (
                (uint)triangles[i] < (uint)vertexCount
                && (uint)triangles[i + 1] < (uint)vertexCount
                && (uint)triangles[i + 2] < (uint)vertexCount
            )
                kept.AddRange([triangles[i], triangles[i + 1], triangles[i + 2]]);
        }
        return [.. kept];
    }

    private static Vector3[] WorkOutNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            // Clockwise seen from the front in a left-handed frame: (b - a) × (c - a) points out.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            // The cross product's length is twice the triangle's area, so larger triangles weigh
            // more in a shared vertex's normal.
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized();
        return normals;
    }

    private static byte[] ColorBytes(Platform.Color[] colors, int count)
    {
        var bytes = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var (r, g, b, a) =
                colors.Length == count ? colors[i].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            bytes[i * 4] = r;
            bytes[i * 4 + 1] = g;
            bytes[i * 4 + 2] = b;
            bytes[i * 4 + 3] = a;
        }
        return bytes;
    }

    /// <summary>
    /// Packs triangles into parts in order, renumbering vertices by first use: (70000, 70001,
    /// 70002) then (70002, 70001, 70003) becomes 0, 1, 2, 2, 1, 3. A vertex used in two parts is
    /// copied into both.
    /// </summary>
    private void Split(
        Vector3[] vertices,
        Vector3[] normals,
        Vector2[] uvs,
        byte[] colors,
        int[] triangles,
        InstanceBuffer instances
    )
    {
        // Maps a mesh vertex to its index in the current part; -1 means it is not there yet.
        var map = new int[vertices.Length];
        Array.Fill(map, -1);
        var used = new List<int>();
        var indices = new List<ushort>();
        // The extra pass at i == triangles.Length closes the last part; it is reached exactly
        // because the length is a multiple of 3.
        for (var i = 0; i <= triangles.Length; i += 3)
        {
            // Assumes three new vertices even if some are shared, so a part closes once it holds
            // 65533 or more.
            if (i == triangles.Length || used.Count + 3 > MaxPartVertices)
            {
                if (indices.Count > 0)
                    _parts.Add(Gather(vertices, normals, uvs, colors, used, [.. indices], instances));
                // Resets just the entries this part touched, which avoids refilling the whole map
                // for each part.
                foreach (var v in used)
                    map[v] = -1;
                used.Clear();
                indices.Clear();
                if (i == triangles.Length)
                    break;
            }
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[i + k];
                if (map[v] < 0)
                {
                    map[v] = used.Count;
                    used.Add(v);
                }
                indices.Add((ushort)map[v]);
            }
        }
    }

    /// <summary>
    /// The order of used defines the part's indices, so vertex used[i] must land at position i in
    /// each array.
    /// </summary>
    private static Part Gather(
        Vector3[] vertices,
        Vector3[] normals,
        Vector2[] uvs,
        byte[] colors,
        List<int> used,
        ushort[] indices,
        InstanceBuffer instances
    )
    {
        var n = used.Count;
        var p = new Vector3[n];
        var nn = new Vector3[n];
        var t = new Vector2[n];
        var c = new byte[n * 4];
        for (var i = 0; i < n; i++)
        {
            var v = used[i];
            p[i] = vertices[v];
            nn[i] = normals[v];
            t[i] = uvs[v];
            Array.Copy(colors, v * 4, c, i * 4, 4);
        }
        return Part.Load(p, nn, t, c, indices, instances);
    }

    public void Dispose()
    {
        foreach (var part in _parts)
            part.Unload();
        // Emptying the list keeps a second Dispose from deleting the same buffers again.
        _parts.Clear();
    }

    private readonly record struct Part(VertexArray Buffers, int IndexCount)
    {
        public static Part Load(
            Vector3[] positions,
            Vector3[] normals,
            Vector2[] uvs,
            byte[] colors,
            ushort[] indices,
            InstanceBuffer instances
        ) => new(VertexArray.Load(positions, uvs, normals, colors, indices, instances, dynamic: false), indices.Length);

        public void Draw(int instances)
        {
            // A small mesh whose triangles were all dropped still has a part, with no indices to
            // draw.
            if (IndexCount > 0)
                Buffers.Draw(IndexCount, instances);
        }

        public void Unload() => Buffers.Unload();
    }
}
