namespace Velmora;

/// <summary>The range every stat is held in: 0 to the largest 32-bit integer as a float.</summary>
internal static class StatLimits
{
    public const float Largest = 2147483648f;

    public static float Clamp(float value) => Math.Clamp(value, 0f, Largest);
}
