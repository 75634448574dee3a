using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Helpers on 2D vectors; a vector can also hold a minimum and a maximum.</summary>
public static class Vector2Extensions
{
    public static Vector2 Clamp01(this Vector2 v) => new(Maths.Clamp01(v.X), Maths.Clamp01(v.Y));

    public static Vector2 Clamp(this Vector2 v, float from, float to) =>
        new(Maths.Clamp(v.X, from, to), Maths.Clamp(v.Y, from, to));

    /// <summary>The unit vector from v to the destination; zero when they coincide.</summary>
    public static Vector2 Direction(this Vector2 v, Vector2 destination) => (destination - v).Normalized();

    public static Vector2 RoundToInt(this Vector2 v) => new(Maths.RoundToInt(v.X), Maths.RoundToInt(v.Y));

    public static Vector2 FloorToInt(this Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    public static Vector2 CeilToInt(this Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    /// <summary>v with x and y replaced by those given; z is accepted and ignored.</summary>
    public static Vector2 With(this Vector2 v, float? x = null, float? y = null, float? z = null) =>
        new(x ?? v.X, y ?? v.Y);

    /// <summary>A random float between x (the minimum) and y (the maximum), both ends included.</summary>
    public static float Random(this Vector2 v) => GameRandom.Range(v.X, v.Y);

    public static Vector3 ToTopDown(this Vector2 v) => new(v.X, 0f, v.Y);
}
