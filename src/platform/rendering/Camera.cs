using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// A perspective view of the scene, looking along its object's forward. Screen points are pixels with the
/// origin at the bottom left; the z of a screen point is the distance along the view.
/// </summary>
public class Camera : Component
{
    private static readonly List<Camera> Enabled_ = [];

    [Authored]
    private float _fieldOfView = 60f;

    [Authored]
    private float _near = 0.3f;

    [Authored]
    private float _far = 1000f;

    [Authored]
    private Color _background = new(0.55f, 0.78f, 0.95f);

    [Authored]
    private int _depth;

    /// <summary>The first enabled camera of the lowest depth: the one the player looks through.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Enabled_)
            {
                if (camera.Exists() && (best is null || camera._depth < best._depth))
                    best = camera;
            }
            return best;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Maths.Clamp(value, 1f, 179f);
    }

    public float Near
    {
        get => _near;
        set => _near = value;
    }

    public float Far
    {
        get => _far;
        set => _far = value;
    }

    public Color Background
    {
        get => _background;
        set => _background = value;
    }

    private Screen Screen => Scene?.Screen ?? new Screen();

    /// <summary>
    /// A shift of the drawn view in the camera's own frame (units); it moves the picture only, never the
    /// transform, the screen mapping or the rays picked through it.
    /// </summary>
    public Vector3 ViewOffsetPosition { get; internal set; }

    /// <summary>A turn of the drawn view in the camera's own frame, as <see cref="ViewOffsetPosition"/>.</summary>
    public Quaternion ViewOffsetRotation { get; internal set; } = Quaternion.Identity;

    public float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>World to camera space (x right, y up, z forward).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.Invert(
            Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position),
            out var view
        )
            ? view
            : Matrix4x4.Identity;

    /// <summary>World to camera space for drawing: <see cref="ViewMatrix"/> with the view offset applied.</summary>
    public Matrix4x4 DrawViewMatrix
    {
        get
        {
            var offset =
                Matrix4x4.CreateFromQuaternion(ViewOffsetRotation) * Matrix4x4.CreateTranslation(ViewOffsetPosition);
            var world =
                Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(offset * world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    protected internal override void BecameEnabled() => Enabled_.Add(this);

    protected internal override void BecameDisabled() => Enabled_.Remove(this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, ViewMatrix);
        var tan = MathF.Tan(_fieldOfView * 0.5f * Maths.Deg2Rad);
        var z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        var ndcX = c.X / (z * tan * Aspect);
        var ndcY = c.Y / (z * tan);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, c.Z);
    }

    /// <summary>The world point under a screen point at the screen point's z distance along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var direction = CameraDirection(new Vector2(screen.X, screen.Y));
        return Transform.Position + Vector3.Transform(direction * screen.Z, Transform.Rotation);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = Vector3.Transform(CameraDirection(screen), Transform.Rotation);
        return new Ray(Transform.Position, direction);
    }

    /// <summary>The direction through a screen point in camera space, with z = 1.</summary>
    private Vector3 CameraDirection(Vector2 screen)
    {
        var tan = MathF.Tan(_fieldOfView * 0.5f * Maths.Deg2Rad);
        var ndcX = screen.X / Screen.Width * 2f - 1f;
        var ndcY = screen.Y / Screen.Height * 2f - 1f;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    /// <summary>Whether a world box can be seen; boxes wholly outside any side of the view are culled.</summary>
    public bool CanSee(Bounds bounds)
    {
        var view = ViewMatrix;
        var b = bounds.Transformed(view);
        var tan = MathF.Tan(_fieldOfView * 0.5f * Maths.Deg2Rad);
        if (b.Max.Z < _near || b.Min.Z > _far)
            return false;
        var z = MathF.Max(b.Max.Z, _near);
        var halfHeight = z * tan;
        var halfWidth = halfHeight * Aspect;
        return b.Min.X <= halfWidth && b.Max.X >= -halfWidth && b.Min.Y <= halfHeight && b.Max.Y >= -halfHeight;
    }
}
