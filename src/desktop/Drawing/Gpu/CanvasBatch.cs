using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// Triangles gathered on the processor (a canvas's draw list) in one dynamic buffer, sent once and then drawn in
/// runs, each with its texture, through a small program that multiplies the vertex colour by the texture.
/// </summary>
internal sealed unsafe class CanvasBatch : IDisposable
{
    private const int FirstCapacity = 16 * 1024;

    private readonly ShaderProgram _program = new("canvas.vert", "canvas.frag");
    private readonly uint _vao;
    private readonly uint _buffer;
    private Vertex[] _vertices = new Vertex[FirstCapacity];

    public CanvasBatch()
    {
        var gl = Gpu.Gl;
        _vao = gl.GenVertexArray();
        _buffer = gl.GenBuffer();
        gl.BindVertexArray(_vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        var stride = (uint)sizeof(Vertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.EnableVertexAttribArray(3);
        gl.BindVertexArray(0);
    }

    /// <summary>Vertices gathered since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a corner with its colour in bytes.</summary>
    public void Add(Vector3 position, Vector2 uv, (byte R, byte G, byte B, byte A) color)
    {
        if (Count == _vertices.Length)
            Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[Count++] = new Vertex(
            position,
            uv,
            color.R | (uint)color.G << 8 | (uint)color.B << 16 | (uint)color.A << 24
        );
    }

    /// <summary>Sends what was gathered to the buffer and readies the program with the matrix to clip space.</summary>
    public void Begin(Matrix4x4 toClip)
    {
        // A fresh store of just this size each time, so that the driver need not wait for the draws of the
        // last canvas before it takes the new vertices.
        Gpu.Fill(BufferTargetARB.ArrayBuffer, _buffer, _vertices, Count, BufferUsageARB.StreamDraw);
        _program.Use();
        _program.Set("u_transform", toClip);
        _program.SetUnit("u_texture", 0);
        Gpu.Gl.BindVertexArray(_vao);
    }

    /// <summary>Draws a run of the vertices sent, three a triangle, with a texture.</summary>
    public void Draw(int first, int count, uint texture)
    {
        if (count < 3)
            return;
        Gpu.BindTexture(0, texture);
        Gpu.Gl.DrawArrays(PrimitiveType.Triangles, first, (uint)(count - count % 3));
    }

    /// <summary>Ends the runs of one <see cref="Begin"/>.</summary>
    public static void End() => Gpu.Gl.BindVertexArray(0);

    public void Dispose()
    {
        Gpu.Gl.DeleteVertexArray(_vao);
        Gpu.Gl.DeleteBuffer(_buffer);
        _program.Dispose();
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color);
}
