using System.Numerics;

namespace Velmora;

/// <summary>
/// The ring formation knights stand in: slot 0 on the centre, then rings of 5, 10, 20, 30, 40 and 50 slots.
/// Indices 16 and 37 fall between rings and share the formation's size as their slot count.
/// </summary>
public static class KnightRing
{
    /// <summary>
    /// The point of slot <paramref name="index"/> of a formation of <paramref name="n"/>; <paramref name="radii"/>
    /// holds the radius of the centre and of each of the six rings, in that order.
    /// </summary>
    public static Vector3 Place(int n, int index, ReadOnlySpan<float> radii, float radius, Vector3 centre)
    {
        var (ring, count, slot) = index switch
        {
            <= 0 => (0, n, index),
            <= 5 => (1, 5, index - 1),
            <= 15 => (2, 10, index - 6),
            16 => (2, n, 16),
            <= 36 => (3, 20, index - 17),
            37 => (3, n, 37),
            <= 68 => (4, 30, index - 38),
            <= 109 => (5, 40, index - 69),
            _ => (6, 50, index - 110),
        };
        var r = radii[ring] + radius;
        var a = count == 0 ? 0f : 2f * MathF.PI * slot / count;
        return centre + r * new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }
}
