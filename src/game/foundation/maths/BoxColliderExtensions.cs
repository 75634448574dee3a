using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Points inside a box collider's world box.</summary>
public static class BoxColliderExtensions
{
    /// <summary>A uniformly random point of the box's ground rectangle, at height <paramref name="y"/>.</summary>
    public static Vector3 GetRandomPosition(this BoxCollider collider, float y)
    {
        var bounds = collider.Bounds;
        return new Vector3(
            GameRandom.Range(bounds.Min.X, bounds.Max.X),
            y,
            GameRandom.Range(bounds.Min.Z, bounds.Max.Z)
        );
    }

    public static Vector3 GetCenterPosition(this BoxCollider collider, float y)
    {
        var center = collider.Bounds.Center;
        return new Vector3(center.X, y, center.Z);
    }
}
