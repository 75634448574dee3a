/*
 * Reads array elements by position or at random and reorders them in place; the pickers throw on
 * an empty array.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Picking from and shuffling arrays.</summary>
public static class ArrayExtensions
{
    public static T First<T>(this T[] array) => array[0];

    public static T Last<T>(this T[] array) => array[^1];

    /// <summary>The element at a uniformly random index.</summary>
    public static T Random<T>(this T[] array) => array[GameRandom.Range(0, array.Length)];

    public static void Shuffle<T>(this T[] array)
    {
        var random = GameRandom.CreateGenerator();
        for (var i = 0; i < array.Length; i++)
        {
            // Draws from i onwards, leaving settled slots alone: length 5, i 3 and 0.5 give 4.
            var j = i + (int)(random.NextDouble() * (array.Length - i));
            (array[i], array[j]) = (array[j], array[i]);
        }
    }
}
