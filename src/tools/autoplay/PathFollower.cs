using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tools;

/// <summary>
/// Steers a truck along a path by a point some way ahead on it: the screen half that turns towards that
/// point, or no touch while it lies nearly straight ahead.
/// </summary>
internal static class PathFollower
{
    /// <summary>Degrees either side of straight ahead within which the truck runs on untouched.</summary>
    private const float DeadZone = 3f;

    /// <summary>
    /// The touch for this moment (-1 left, 1 right, 0 none). <paramref name="segment"/> is the path segment
    /// last found nearest; it only moves forward.
    /// </summary>
    public static int Decide(in VehicleState state, List<Vector2> path, ref int segment)
    {
        if (path.Count < 2)
            return 0;
        var target = LookAhead(state.Position, path, ref segment, 3.5f + 0.2f * state.Speed);
        var to = target - state.Position;
        if (to.LengthSquared() < 0.01f)
            return 0;
        var wanted = MathF.Atan2(to.X, to.Y) * Maths.Rad2Deg;
        var turn = Maths.DeltaAngle(state.Yaw, wanted);
        return turn > DeadZone ? 1
            : turn < -DeadZone ? -1
            : 0;
    }

    /// <summary>Distance from a point to the path near its current segment, metres.</summary>
    public static float Stray(Vector2 position, List<Vector2> path, int segment)
    {
        var best = float.MaxValue;
        for (var i = Math.Max(0, segment - 1); i < Math.Min(path.Count - 1, segment + 3); i++)
            best = MathF.Min(best, Vector2.Distance(position, Closest(path[i], path[i + 1], position)));
        return path.Count == 1 ? Vector2.Distance(position, path[0]) : best;
    }

    private static Vector2 LookAhead(Vector2 position, List<Vector2> path, ref int segment, float distance)
    {
        var best = float.MaxValue;
        var found = segment;
        var limit = Math.Min(path.Count - 1, segment + 4);
        for (var i = segment; i < limit; i++)
        {
            var d = Vector2.DistanceSquared(position, Closest(path[i], path[i + 1], position));
            if (d < best)
            {
                best = d;
                found = i;
            }
        }
        segment = Math.Min(found, path.Count - 2);
        var point = Closest(path[segment], path[segment + 1], position);
        var left = distance;
        for (var i = segment; i < path.Count - 1; i++)
        {
            var end = path[i + 1];
            var length = Vector2.Distance(point, end);
            if (length >= left)
                return point + (end - point) * (left / length);
            left -= length;
            point = end;
        }
        return path[^1];
    }

    private static Vector2 Closest(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-6f)
            return a;
        var t = Maths.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
        return a + ab * t;
    }
}
