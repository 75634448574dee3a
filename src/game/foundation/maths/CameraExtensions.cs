/*
 * Converts screen points to world points and rays through the camera's own projection calls,
 * passing Near plus an offset as the depth where a method takes one. Screen sizes come from
 * ScreenOf, so the centre points and the corner extents follow the screen of the camera's scene.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Screen and world geometry of a camera.</summary>
public static class CameraExtensions
{
    public static Vector3 CalculateScreenToWorldPosition(this Camera camera, Vector3 screenPosition) =>
        camera.ScreenToWorldPoint(screenPosition);

    public static Ray GetScreenToWorldRay(this Camera camera, Vector3 screenPosition) =>
        camera.ScreenPointToRay(new Vector2(screenPosition.X, screenPosition.Y));

    public static Vector3 GetDirectionFarPlane(this Camera camera, Vector3 screenPosition)
    {
        var ray = camera.GetScreenToWorldRay(screenPosition);
        var far = camera.ScreenToWorldPoint(screenPosition + ray.Direction * camera.Far);
        return (far - camera.Transform.Position).Normalized();
    }

    /// <summary>
    /// The incoming z is dropped and the depth is counted from the near plane: Near 0.3 with offset
    /// 2 passes 2.3.
    /// </summary>
    public static Vector3 CalculateScreenToWorldPositionWithOffset(
        this Camera camera,
        Vector3 screenPosition,
        float offset
    ) => camera.ScreenToWorldPoint(new Vector3(screenPosition.X, screenPosition.Y, camera.Near + offset));

    public static float GetNearPlane(this Camera camera, float offset) => camera.Near + offset;

    public static Vector3 GetCenterScreenPosition(this Camera camera) =>
        new(ScreenOf(camera).Width * 0.5f, ScreenOf(camera).Height * 0.5f, 0f);

    public static Vector3 GetBottomCenterScreenPosition(this Camera camera) =>
        new(ScreenOf(camera).Width * 0.5f, 0f, 0f);

    /// <summary>The absolute x and y extents between the world points of the screen's corners at near + offset.</summary>
    public static Vector2 CalculateSizeWithOffset(this Camera camera, float offset)
    {
        var screen = ScreenOf(camera);
        var depth = camera.Near + offset;
        var a = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var b = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height, depth));
        // Absolute because a turned camera can put the right-hand corner at the smaller world x.
        return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// A camera outside a scene gets a default Screen instead of a null reference.
    /// </summary>
    private static Screen ScreenOf(Camera camera) => camera.SceneObject.Scene?.Screen ?? new Screen();
}
