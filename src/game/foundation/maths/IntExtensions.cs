namespace Velmora;

/// <summary>Integer helpers: the stored boolean, and sharing an amount out.</summary>
public static class IntExtensions
{
    /// <summary>True only for exactly 1.</summary>
    public static bool ToBoolean(this int value) => value == 1;

    /// <summary>
    /// Shares a number out in near-equal parts: each gets number / count and the first number % count get
    /// one more. A count of 0 or less gives no parts.
    /// </summary>
    public static int[] Split(this int number, int count)
    {
        if (count <= 0)
            return [];
        var parts = new int[count];
        var share = number / count;
        var remainder = number % count;
        for (var i = 0; i < count; i++)
            parts[i] = share + (i < remainder ? 1 : 0);
        return parts;
    }
}
