using System.Numerics;

namespace Velmora.Platform;

/// <summary>Vector helpers that keep zero safe: normalising zero gives zero.</summary>
public static class VectorExtensions
{
    public static Vector3 Normalized(this Vector3 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : Vector2.Zero;
    }

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The unsigned angle between two directions in degrees.</summary>
    public static float AngleTo(this Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f)
            return 0f;
        return MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Maths.Rad2Deg;
    }

    /// <summary>The signed angle in degrees, positive when turning clockwise about the axis seen from above.</summary>
    public static float SignedAngleTo(this Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = from.AngleTo(to);
        var sign = MathF.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
        return sign < 0 ? -angle : angle;
    }

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
