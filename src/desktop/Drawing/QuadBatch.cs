using System.Numerics;
using Velmora.Platform;
using Color = Velmora.Platform.Color;

namespace Velmora.Desktop;

/// <summary>
/// Quads built on the CPU each frame, in world space: sprites, particles and trails. Filled, then drawn as one
/// instance of an identity matrix; a fill larger than the buffer is drawn in several goes.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    public const int Capacity = 4096;

    private readonly Vector3[] _positions = new Vector3[Capacity * 4];
    private readonly Vector2[] _uvs = new Vector2[Capacity * 4];
    private readonly Vector3[] _normals = new Vector3[Capacity * 4];
    private readonly uint[] _colors = new uint[Capacity * 4];
    private readonly VertexArray _buffers;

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
        _buffers = VertexArray.Load(_positions, _uvs, _normals, _colors, indices, instances, dynamic: true);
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
        VertexArray.Update(_buffers.Positions, _positions, vertices);
        VertexArray.Update(_buffers.Uvs, _uvs, vertices);
        VertexArray.Update(_buffers.Normals, _normals, vertices);
        VertexArray.Update(_buffers.Colors, _colors, vertices);
        _buffers.Draw(Count * 6, 1);
    }

    public void Dispose() => _buffers.Unload();
}
