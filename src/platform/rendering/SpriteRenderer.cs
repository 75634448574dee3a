using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Draws a sprite as a flat picture in the world, its size given by the sprite's pixels per unit. It is
/// blended like other transparent things and can turn to face the camera.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    private Sprite? _sprite;

    /// <summary>Multiplies the sprite's pixels.</summary>
    [Authored]
    private Color _color = Color.White;

    [Authored]
    private bool _flipX;

    [Authored]
    private bool _flipY;

    /// <summary>Turns the picture towards the camera every frame, keeping only the object's position and scale.</summary>
    [Authored]
    private bool _faceCamera;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    public bool FaceCamera
    {
        get => _faceCamera;
        set => _faceCamera = value;
    }

    /// <summary>The picture's size in local units.</summary>
    public Vector2 Size => _sprite is { } s && s.PixelsPerUnit > 0f ? s.Size / s.PixelsPerUnit : Vector2.Zero;

    /// <summary>The picture's rectangle in local x and y, with the pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var pivot = _sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            var (min, max) = LocalRect;
            if (!_faceCamera)
            {
                var local = Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(max, 0f));
                return local.Transformed(Transform.LocalToWorld);
            }
            // Facing the camera it may turn any way: a cube around the pivot holds every turn.
            var scale = Vector3.Abs(Transform.LossyScale);
            var reach =
                Vector2.Max(Vector2.Abs(min), Vector2.Abs(max)).Length()
                * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            return new Bounds(Transform.Position, new Vector3(reach));
        }
    }
}
