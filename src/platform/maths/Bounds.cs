using System.Numerics;

namespace Velmora.Platform;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around this one after a transform (its eight corners carried over).</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var x = Vector3.TransformNormal(new Vector3(Extents.X, 0f, 0f), matrix);
        var y = Vector3.TransformNormal(new Vector3(0f, Extents.Y, 0f), matrix);
        var z = Vector3.TransformNormal(new Vector3(0f, 0f, Extents.Z), matrix);
        var extents = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
        return new Bounds(center, extents);
    }
}
