using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Picking from and shuffling lists.</summary>
public static class ListExtensions
{
    public static T First<T>(this List<T> list) => list[0];

    public static T Last<T>(this List<T> list) => list[^1];

    /// <summary>The element at a uniformly random index.</summary>
    public static T Random<T>(this List<T> list) => list[GameRandom.Range(0, list.Count)];

    public static void Shuffle<T>(this List<T> list)
    {
        var random = GameRandom.CreateGenerator();
        for (var i = 0; i < list.Count; i++)
        {
            var j = i + (int)(random.NextDouble() * (list.Count - i));
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The point nearest to <paramref name="from"/>; among equally near points the last one.</summary>
    public static Vector3 ShortestDistanceVector(this List<Vector3> list, Vector3 from)
    {
        var best = list[0];
        var bestDistance = Vector3.Distance(best, from);
        foreach (var point in list)
        {
            var distance = Vector3.Distance(point, from);
            if (distance <= bestDistance)
            {
                best = point;
                bestDistance = distance;
            }
        }
        return best;
    }
}
