using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Rotations in the game's left-handed frame (x right, y up, z forward). Euler angles are degrees applied
/// z, then x, then y; positive yaw turns right and positive pitch looks down.
/// </summary>
public static class Rotations
{
    public static readonly Vector3 Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Right, x * Maths.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Up, y * Maths.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Forward, z * Maths.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var forward = Vector3.Transform(Forward, q);
        var right = Vector3.Transform(Right, q);
        var up = Vector3.Transform(Up, q);
        float pitch,
            yaw,
            roll;
        if (MathF.Abs(forward.Y) > 0.99999f)
        {
            pitch = forward.Y < 0f ? 90f : -90f;
            yaw = MathF.Atan2(-right.Z, right.X) * Maths.Rad2Deg;
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(Maths.Clamp(-forward.Y, -1f, 1f)) * Maths.Rad2Deg;
            yaw = MathF.Atan2(forward.X, forward.Z) * Maths.Rad2Deg;
            roll = MathF.Atan2(right.Y, up.Y) * Maths.Rad2Deg;
        }
        return new Vector3(Maths.WrapAngle(pitch), Maths.WrapAngle(yaw), Maths.WrapAngle(roll));
    }

    public static Vector3 Wrap(Vector3 degrees) =>
        new(Maths.WrapAngle(degrees.X), Maths.WrapAngle(degrees.Y), Maths.WrapAngle(degrees.Z));

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(
            axis.Normalized() is var n && n == Vector3.Zero ? Up : n,
            degrees * Maths.Deg2Rad
        );

    /// <summary>A rotation whose forward is <paramref name="forward"/>; looking along zero or straight up is safe.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3? upwards = null)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero)
            return Quaternion.Identity;
        var up = (upwards ?? Up).Normalized();
        if (up == Vector3.Zero)
            up = Up;
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Looking along the up direction: pick any right that is perpendicular.
            right = Vector3.Cross(MathF.Abs(f.Z) < 0.9f ? Forward : Right, f);
        }
        right = right.Normalized();
        var realUp = Vector3.Cross(f, right);
        // Rows of a row-vector matrix are the images of the basis vectors.
        var m = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0f,
            realUp.X,
            realUp.Y,
            realUp.Z,
            0f,
            f.X,
            f.Y,
            f.Z,
            0f,
            0f,
            0f,
            0f,
            1f
        );
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The rotation that carries direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero)
            return Quaternion.Identity;
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
            return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Right, a);
            if (axis.LengthSquared() < 1e-6f)
                axis = Vector3.Cross(Up, a);
            return Quaternion.CreateFromAxisAngle(axis.Normalized(), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c.X, c.Y, c.Z, 1f + dot));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 0.9999999f ? 0f : MathF.Acos(dot) * 2f * Maths.Rad2Deg;
    }
}
