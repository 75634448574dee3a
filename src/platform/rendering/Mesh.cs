using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Triangles with per-vertex positions, normals, colours and texture coordinates. Built by content from
/// primitives or edited at run time; <see cref="Version"/> tells the renderer and colliders to refresh.
/// </summary>
public sealed class Mesh : IShared
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    public string Name { get; set; } = "mesh";

    /// <summary>Counts every edit; whoever caches a copy compares it.</summary>
    public int Version { get; private set; }

    public Bounds Bounds { get; private set; }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value;
            RecalculateBounds();
            Changed();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            _normals = value;
            Changed();
        }
    }

    /// <summary>Vertex colours; empty means white.</summary>
    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Changed();
        }
    }

    /// <summary>Texture coordinates; (0, 0) is the bottom left of the picture and (1, 1) its top right.</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            _uvs = value;
            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value;
            Changed();
        }
    }

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Face normals averaged per vertex, weighted by triangle area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            // Clockwise winding in a left-handed frame: (b - a) x (c - a) points to the front.
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized();
        Normals = normals;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Marks the mesh edited after its arrays were changed in place.</summary>
    public void Changed() => Version++;

    public Mesh Clone() =>
        new()
        {
            Name = Name,
            _vertices = [.. _vertices],
            _normals = [.. _normals],
            _colors = [.. _colors],
            _uvs = [.. _uvs],
            _triangles = [.. _triangles],
            Bounds = Bounds,
        };
}
