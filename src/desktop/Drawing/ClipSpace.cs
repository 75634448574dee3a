using System.Numerics;

namespace Velmora.Desktop;

/// <summary>
/// The one place where the game's left-handed frame meets OpenGL's right-handed one. View space keeps the
/// game's axes (x right, y up, z forward); these projections take it straight to OpenGL clip space, so the
/// picture keeps x and y as they are and only depth runs the other way. Seen through them, a triangle that
/// faces the camera winds clockwise, which OpenGL calls its back: the drawing culls OpenGL's front faces.
/// Matrices here are row-vector (System.Numerics) matrices.
/// </summary>
internal static class ClipSpace
{
    /// <summary>A perspective projection with clip w = view z and depth from -1 at near to 1 at far.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * MathF.PI / 180f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect,
            0f,
            0f,
            0f,
            0f,
            f,
            0f,
            0f,
            0f,
            0f,
            (far + near) / depth,
            1f,
            0f,
            0f,
            -2f * far * near / depth,
            0f
        );
    }

    /// <summary>
    /// An orthographic projection of the box x, y in [-halfSize, halfSize] and z in [near, far] of a view
    /// space onto clip space.
    /// </summary>
    public static Matrix4x4 Orthographic(float halfSize, float near, float far)
    {
        var depth = far - near;
        return new Matrix4x4(
            1f / halfSize,
            0f,
            0f,
            0f,
            0f,
            1f / halfSize,
            0f,
            0f,
            0f,
            0f,
            2f / depth,
            0f,
            0f,
            0f,
            -(far + near) / depth,
            1f
        );
    }
}
