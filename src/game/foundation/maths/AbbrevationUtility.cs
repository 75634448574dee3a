/*
 * Divides a number by the largest threshold its magnitude reaches and appends that threshold's
 * suffix; numbers below 1000 stay plain.
 */
using System.Globalization;

namespace Velmora;

/// <summary>Shortens large numbers for display: 1500 reads 1.5K, 2000000 reads 2M.</summary>
public static class AbbrevationUtility
{
    public static readonly SortedDictionary<int, string> abbrevations = new()
    {
        [1000] = "K",
        [1000000] = "M",
        [1000000000] = "B",
    };

    public static string AbbreviateNumber(float number)
    {
        // Largest threshold first, or 2000000 would stop at 1000 and read 2000K.
        foreach (var (threshold, suffix) in abbrevations.Reverse())
        {
            if (MathF.Abs(number) >= threshold)
                return (number / threshold).ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }
}
