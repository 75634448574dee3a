/*
 * Turns one rotation towards another by damping the x, y and z Euler angles separately and
 * rebuilding a quaternion from them. Each call advances by GameTime.Delta, so it suits one call
 * per frame with the same velocity variable.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Smooth turning of rotations.</summary>
public static class QuaternionHelper
{
    /// <summary>Damps each Euler angle of <paramref name="current"/> towards the target's, the velocities carried between calls.</summary>
    public static Quaternion SmoothDampQuaternion(
        Quaternion current,
        Quaternion target,
        ref Vector3 currentVelocity,
        float smoothTime
    )
    {
        var c = Rotations.ToEuler(current);
        var t = Rotations.ToEuler(target);
        var dt = GameTime.Delta;
        var vx = currentVelocity.X;
        var vy = currentVelocity.Y;
        var vz = currentVelocity.Z;
        var x = SmoothDampAngle(c.X, t.X, ref vx, smoothTime, dt);
        var y = SmoothDampAngle(c.Y, t.Y, ref vy, smoothTime, dt);
        var z = SmoothDampAngle(c.Z, t.Z, ref vz, smoothTime, dt);
        currentVelocity = new Vector3(vx, vy, vz);
        return Rotations.Euler(x, y, z);
    }

    /// <summary>
    /// Aims at current plus the shortest signed turn, so 350 to 10 runs on to 370 and not back
    /// through 180.
    /// </summary>
    private static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float dt) =>
        Maths.SmoothDamp(current, current + Maths.DeltaAngle(current, target), ref velocity, smoothTime, dt);
}
