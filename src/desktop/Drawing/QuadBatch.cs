using System.Numerics;
using Raylib_cs;
using Velmora.Platform;
using Color = Velmora.Platform.Color;

namespace Velmora.Desktop;

/// <summary>
/// Quads built on the CPU each frame, in world space: sprites, particles and trails. Filled, then drawn as one
/// instance of an identity matrix; a fill larger than the buffer is drawn in several goes.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    public const int Capacity = 4096;

    private readonly Vector3[] _positions = new Vector3[Capacity * 4];
    private readonly Vector2[] _uvs = new Vector2[Capacity * 4];
    private readonly Vector3[] _normals = new Vector3[Capacity * 4];
    private readonly uint[] _colors = new uint[Capacity * 4];
    private readonly uint _vao;
    private readonly uint _positionBuffer;
    private readonly uint _uvBuffer;
    private readonly uint _normalBuffer;
    private readonly uint _colorBuffer;
    private readonly uint _indexBuffer;

    public QuadBatch(InstanceBuffer instances)
    {
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            // Corners go bottom left, bottom right, top right, top left: clockwise seen from the front.
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 3);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 1);
        }
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* data = _positions)
            _positionBuffer = Rlgl.LoadVertexBuffer(data, _positions.Length * sizeof(Vector3), true);
        Attribute(0, 3, Rlgl.FLOAT, false);
        fixed (Vector2* data = _uvs)
            _uvBuffer = Rlgl.LoadVertexBuffer(data, _uvs.Length * sizeof(Vector2), true);
        Attribute(1, 2, Rlgl.FLOAT, false);
        fixed (Vector3* data = _normals)
            _normalBuffer = Rlgl.LoadVertexBuffer(data, _normals.Length * sizeof(Vector3), true);
        Attribute(2, 3, Rlgl.FLOAT, false);
        fixed (uint* data = _colors)
            _colorBuffer = Rlgl.LoadVertexBuffer(data, _colors.Length * sizeof(uint), true);
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE, true);
        fixed (ushort* data = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        instances.BindAttributes();
        Rlgl.DisableVertexArray();
    }

    public int Count { get; private set; }

    public bool IsFull => Count == Capacity;

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds the quad that spans <paramref name="right"/> and <paramref name="up"/> from its bottom left
    /// corner, with the texture coordinates of that corner and of the top right one.
    /// </summary>
    public void Add(Vector3 bottomLeft, Vector3 right, Vector3 up, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var v = Count * 4;
        _positions[v] = bottomLeft;
        _positions[v + 1] = bottomLeft + right;
        _positions[v + 2] = bottomLeft + right + up;
        _positions[v + 3] = bottomLeft + up;
        _uvs[v] = uvMin;
        _uvs[v + 1] = new Vector2(uvMax.X, uvMin.Y);
        _uvs[v + 2] = uvMax;
        _uvs[v + 3] = new Vector2(uvMin.X, uvMax.Y);
        // Clockwise corners in a left-handed frame: up × right points out of the front.
        var normal = Vector3.Cross(up, right).Normalized();
        var packed = Pack(color);
        for (var i = 0; i < 4; i++)
        {
            _normals[v + i] = normal;
            _colors[v + i] = packed;
        }
        Count++;
    }

    /// <summary>
    /// Adds a quad of four free corners in the order bottom left, bottom right, top right, top left, the bottom
    /// pair in one colour and the top pair in another: a piece of a ribbon.
    /// </summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color bottom, Color top)
    {
        var v = Count * 4;
        _positions[v] = a;
        _positions[v + 1] = b;
        _positions[v + 2] = c;
        _positions[v + 3] = d;
        _uvs[v] = Vector2.Zero;
        _uvs[v + 1] = new Vector2(1f, 0f);
        _uvs[v + 2] = Vector2.One;
        _uvs[v + 3] = new Vector2(0f, 1f);
        var normal = Vector3.Cross(d - a, b - a).Normalized();
        var low = Pack(bottom);
        var high = Pack(top);
        for (var i = 0; i < 4; i++)
            _normals[v + i] = normal;
        _colors[v] = _colors[v + 1] = low;
        _colors[v + 2] = _colors[v + 3] = high;
        Count++;
    }

    private static uint Pack(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return r | (uint)g << 8 | (uint)b << 16 | (uint)a << 24;
    }

    /// <summary>Sends the quads to their buffers and draws them; the caller has set program and instance.</summary>
    public void Draw()
    {
        if (Count == 0)
            return;
        var vertices = Count * 4;
        fixed (Vector3* data = _positions)
            Rlgl.UpdateVertexBuffer(_positionBuffer, data, vertices * sizeof(Vector3), 0);
        fixed (Vector2* data = _uvs)
            Rlgl.UpdateVertexBuffer(_uvBuffer, data, vertices * sizeof(Vector2), 0);
        fixed (Vector3* data = _normals)
            Rlgl.UpdateVertexBuffer(_normalBuffer, data, vertices * sizeof(Vector3), 0);
        fixed (uint* data = _colors)
            Rlgl.UpdateVertexBuffer(_colorBuffer, data, vertices * sizeof(uint), 0);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, Count * 6, null, 1);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint index, int size, int type, bool normalized)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_positionBuffer);
        Rlgl.UnloadVertexBuffer(_uvBuffer);
        Rlgl.UnloadVertexBuffer(_normalBuffer);
        Rlgl.UnloadVertexBuffer(_colorBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }
}
