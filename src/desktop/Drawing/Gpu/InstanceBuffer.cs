using System.Numerics;
using Silk.NET.OpenGL;
using Velmora.Platform;
using Color = Velmora.Platform.Color;

namespace Velmora.Desktop;

/// <summary>
/// The one buffer of per-instance data (model matrix, colour, emission) that every vertex array reads
/// through attributes 8 to 13; each draw call writes its instances into it first.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Floats per instance: a 4×4 matrix and two colours.</summary>
    public const int Stride = 24;

    public const int Capacity = 1024;

    private const uint ModelAttribute = 8;
    private const uint ColorAttribute = 12;
    private const uint EmissionAttribute = 13;

    private readonly float[] _data = new float[Capacity * Stride];

    public InstanceBuffer() => Id = Gpu.NewBuffer(BufferTargetARB.ArrayBuffer, _data, BufferUsageARB.DynamicDraw);

    public uint Id { get; }

    public int Count { get; private set; }

    public bool IsFull => Count == Capacity;

    public void Clear() => Count = 0;

    /// <summary>Adds an instance; the matrix is the row-vector world matrix, which GLSL reads as its columns.</summary>
    public void Add(in Matrix4x4 model, Color color, Color emission)
    {
        var o = Count * Stride;
        var span = _data.AsSpan(o, Stride);
        var m = model;
        new ReadOnlySpan<float>(&m, 16).CopyTo(span);
        span[16] = color.R;
        span[17] = color.G;
        span[18] = color.B;
        span[19] = color.A;
        span[20] = emission.R;
        span[21] = emission.G;
        span[22] = emission.B;
        span[23] = emission.A;
        Count++;
    }

    /// <summary>Sends the instances added since the last clear to the buffer.</summary>
    public void Upload()
    {
        if (Count > 0)
            Gpu.Rewrite(Id, _data, Count * Stride);
    }

    /// <summary>Binds the instance attributes of the vertex array now bound to this buffer.</summary>
    public void BindAttributes()
    {
        Gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, Id);
        const int bytes = Stride * sizeof(float);
        for (uint column = 0; column < 4; column++)
            Attribute(ModelAttribute + column, (int)column * 16, bytes);
        Attribute(ColorAttribute, 64, bytes);
        Attribute(EmissionAttribute, 80, bytes);
    }

    private static void Attribute(uint index, int offset, int stride)
    {
        var gl = Gpu.Gl;
        gl.VertexAttribPointer(index, 4, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribDivisor(index, 1);
    }

    public void Dispose() => Gpu.Gl.DeleteBuffer(Id);
}
