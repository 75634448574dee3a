using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Helpers on 3D vectors.</summary>
public static class Vector3Extensions
{
    public static Vector3 Clamp01(this Vector3 v) => new(Maths.Clamp01(v.X), Maths.Clamp01(v.Y), Maths.Clamp01(v.Z));

    public static Vector3 Clamp(this Vector3 v, float from, float to) =>
        new(Maths.Clamp(v.X, from, to), Maths.Clamp(v.Y, from, to), Maths.Clamp(v.Z, from, to));

    /// <summary>The unit vector from v to the destination; zero when they coincide.</summary>
    public static Vector3 Direction(this Vector3 v, Vector3 destination) => (destination - v).Normalized();

    public static Vector3 RoundToInt(this Vector3 v) =>
        new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y), Maths.RoundToInt(v.Z));

    public static Vector3 FloorToInt(this Vector3 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z));

    public static Vector3 CeilToInt(this Vector3 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y), MathF.Ceiling(v.Z));

    /// <summary>v with each given component replaced.</summary>
    public static Vector3 With(this Vector3 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    /// <summary>One of the three components, each with equal chance.</summary>
    public static float Random(this Vector3 v) =>
        GameRandom.Range(1, 4) switch
        {
            1 => v.X,
            2 => v.Y,
            _ => v.Z,
        };

    /// <summary>A vector whose three components are the interpolation from one value to another; v is not used.</summary>
    public static Vector3 Lerp(this Vector3 v, float from, float to, float percentage)
    {
        var value = Maths.Lerp(from, to, percentage);
        return new Vector3(value, value, value);
    }
}
