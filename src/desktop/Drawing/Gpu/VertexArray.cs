using System.Numerics;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>
/// The vertex layout that meshes and quad batches share with the shaders: positions, texture coordinates, normals
/// and colours (four bytes) in attribute slots 0 to 3, an index buffer, and the instance attributes.
/// </summary>
internal readonly unsafe record struct VertexArray(
    uint Vao,
    uint Positions,
    uint Uvs,
    uint Normals,
    uint Colors,
    uint Indices
)
{
    /// <summary>Uploads the buffers; dynamic ones are rewritten each frame with <see cref="Update"/>.</summary>
    public static VertexArray Load<TColor>(
        Vector3[] positions,
        Vector2[] uvs,
        Vector3[] normals,
        TColor[] colors,
        ushort[] indices,
        InstanceBuffer instances,
        bool dynamic
    )
        where TColor : unmanaged
    {
        var gl = Gpu.Gl;
        var vao = gl.GenVertexArray();
        gl.BindVertexArray(vao);
        var p = Attribute(positions, 0, 3, VertexAttribPointerType.Float, false, dynamic);
        var t = Attribute(uvs, 1, 2, VertexAttribPointerType.Float, false, dynamic);
        var n = Attribute(normals, 2, 3, VertexAttribPointerType.Float, false, dynamic);
        var c = Attribute(colors, 3, 4, VertexAttribPointerType.UnsignedByte, true, dynamic);
        var e = Gpu.NewBuffer(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        instances.BindAttributes();
        gl.BindVertexArray(0);
        return new VertexArray(vao, p, t, n, c, e);
    }

    /// <summary>Rewrites the first <paramref name="count"/> elements of a dynamic buffer.</summary>
    public static void Update<T>(uint buffer, T[] data, int count)
        where T : unmanaged => Gpu.Rewrite(buffer, data, count);

    public void Draw(int indexCount, int instances)
    {
        var gl = Gpu.Gl;
        gl.BindVertexArray(Vao);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedShort,
            null,
            (uint)instances
        );
        gl.BindVertexArray(0);
    }

    public void Unload()
    {
        var gl = Gpu.Gl;
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(Positions);
        gl.DeleteBuffer(Uvs);
        gl.DeleteBuffer(Normals);
        gl.DeleteBuffer(Colors);
        gl.DeleteBuffer(Indices);
    }

    private static uint Attribute<T>(
        T[] data,
        uint slot,
        int size,
        VertexAttribPointerType type,
        bool normalized,
        bool dynamic
    )
        where T : unmanaged
    {
        var gl = Gpu.Gl;
        var buffer = Gpu.NewBuffer(
            BufferTargetARB.ArrayBuffer,
            data,
            dynamic ? BufferUsageARB.DynamicDraw : BufferUsageARB.StaticDraw
        );
        gl.VertexAttribPointer(slot, size, type, normalized, 0, null);
        gl.EnableVertexAttribArray(slot);
        return buffer;
    }
}
