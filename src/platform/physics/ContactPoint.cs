using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// One point where two solid colliders touch, as the collider that hears it sees it: the normal points from
/// the other collider towards this one, and a negative separation is a depth of overlap in world units.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
