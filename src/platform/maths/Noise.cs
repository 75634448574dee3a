/*
 * Computes repeatable noise by hashing the four corners of a grid cell through a shuffled table,
 * then blending their gradients with faded weights. At whole coordinates the gradients cancel,
 * giving 0.5.
 */
namespace Velmora.Platform;

/// <summary>Two-dimensional gradient noise, 0 to 1, smooth and repeatable.</summary>
public static class Noise
{
    private static readonly int[] Permutation = BuildPermutation();

    private static int[] BuildPermutation()
    {
        var p = new int[256];
        for (var i = 0; i < 256; i++)
            p[i] = i;
        // The fixed seed gives the same table, and so the same noise, on each run.
        var random = new Random(1337);
        for (var i = 255; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }
        // Doubled so lookups need no wrapping: the largest index is 255 + 256 = 511.
        var doubled = new int[512];
        for (var i = 0; i < 512; i++)
            doubled[i] = p[i & 255];
        return doubled;
    }

    public static float Perlin(float x, float y)
    {
        // The mask wraps cells, negative ones included (-1 becomes 255), so the pattern repeats
        // every 256 units.
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var p = Permutation;
        var aa = p[p[xi] + yi];
        var ab = p[p[xi] + yi + 1];
        var ba = p[p[xi + 1] + yi];
        var bb = p[p[xi + 1] + yi + 1];
        var x1 = LerpRaw(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        var x2 = LerpRaw(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        // The raw value lies in about [-0.71, 0.71]; map it onto [0, 1].
        return Maths.Clamp01((LerpRaw(x1, x2, v) * 0.7071f / 0.5f + 1f) * 0.5f);
    }

    /// <summary>
    /// Its slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float LerpRaw(float a, float b, float t) => a + t * (b - a);

    private static float Grad(int hash, float x, float y) =>
        (hash & 3) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            _ => -x - y,
        };
}
