using System.Numerics;

namespace Velmora.Platform;

/// <summary>Where a ray or a swept sphere met a collider; every field is set only on a hit.</summary>
public readonly record struct RaycastHit
{
    /// <summary>The point on the collider's surface.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at the point, facing the cast.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>How far the cast travelled from its origin, in world units.</summary>
    public float Distance { get; init; }

    public Collider Collider { get; init; }

    /// <summary>The body the collider belongs to; none for a static collider.</summary>
    public Rigidbody? Rigidbody { get; init; }

    /// <summary>The index of the hit triangle in a <see cref="MeshCollider"/>'s mesh, otherwise −1.</summary>
    public int TriangleIndex { get; init; }
}
