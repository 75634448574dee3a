using System.Numerics;
using Jitter2.LinearMath;

namespace Velmora.Platform;

/// <summary>
/// Moves vectors and rotations between the game's maths and the simulation's. Both use the same numeric
/// conventions, so the components carry over unchanged.
/// </summary>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The matrix of a pose without scale, for row vectors.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}
