using System.Numerics;
using Raylib_cs;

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
        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        var p = Attribute(positions, 0, 3, Rlgl.FLOAT, false, dynamic);
        var t = Attribute(uvs, 1, 2, Rlgl.FLOAT, false, dynamic);
        var n = Attribute(normals, 2, 3, Rlgl.FLOAT, false, dynamic);
        var c = Attribute(colors, 3, 4, Rlgl.UNSIGNED_BYTE, true, dynamic);
        uint e;
        fixed (ushort* data = indices)
            e = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        instances.BindAttributes();
        Rlgl.DisableVertexArray();
        return new VertexArray(vao, p, t, n, c, e);
    }

    /// <summary>Rewrites the first <paramref name="count"/> elements of a dynamic buffer.</summary>
    public static void Update<T>(uint buffer, T[] data, int count)
        where T : unmanaged
    {
        fixed (T* pointer = data)
            Rlgl.UpdateVertexBuffer(buffer, pointer, count * sizeof(T), 0);
    }

    public void Draw(int indexCount, int instances)
    {
        Rlgl.EnableVertexArray(Vao);
        Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, instances);
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        Rlgl.UnloadVertexArray(Vao);
        Rlgl.UnloadVertexBuffer(Positions);
        Rlgl.UnloadVertexBuffer(Uvs);
        Rlgl.UnloadVertexBuffer(Normals);
        Rlgl.UnloadVertexBuffer(Colors);
        Rlgl.UnloadVertexBuffer(Indices);
    }

    private static uint Attribute<T>(T[] data, uint slot, int size, int type, bool normalized, bool dynamic)
        where T : unmanaged
    {
        uint buffer;
        fixed (T* pointer = data)
            buffer = Rlgl.LoadVertexBuffer(pointer, data.Length * sizeof(T), dynamic);
        Rlgl.SetVertexAttribute(slot, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }
}
