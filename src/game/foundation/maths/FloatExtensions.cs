using System.Numerics;

namespace Velmora;

/// <summary>Float helpers.</summary>
public static class FloatExtensions
{
    /// <summary>The direction of an angle in degrees on the ground, scaled by the angle value itself.</summary>
    public static Vector3 GetDirection(this float angle)
    {
        var a = angle * 0.017453292f;
        return new Vector3(MathF.Cos(a) * angle, 0f, MathF.Sin(a) * angle);
    }
}
