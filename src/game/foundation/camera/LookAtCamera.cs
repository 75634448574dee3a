using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Keeps its object turned away from the game's camera, with chosen components of the look direction zeroed.</summary>
public sealed class LookAtCamera : Component
{
    /// <summary>A canvas whose world camera becomes the game's camera.</summary>
    [Authored]
    private Canvas? _canvas;

    /// <summary>Whether the look direction loses its x component.</summary>
    [Authored]
    private bool _zeroX = true;

    /// <summary>Whether the look direction loses its y component, keeping the object upright.</summary>
    [Authored]
    private bool _zeroY;

    /// <summary>Whether the look direction loses its z component.</summary>
    [Authored]
    private bool _zeroZ;

    private DefaultCamera? _camera;

    protected override void Awakened()
    {
        _camera = MonoServices.Get<DefaultCamera>();
        if (_canvas.Exists() && _camera.Exists())
            _canvas.Camera = _camera.Camera;
        Look();
    }

    protected override void BecameEnabled() => Look();

    protected override void Frame() => Look();

    protected override void LateFrame() => Look();

    private void Look()
    {
        if (!_camera.Exists() || !_camera.Camera.Exists())
            return;
        var direction = Transform.Position - _camera.Camera.Transform.Position;
        if (_zeroX)
            direction.X = 0f;
        if (_zeroY)
            direction.Y = 0f;
        if (_zeroZ)
            direction.Z = 0f;
        Transform.Rotation = Rotations.LookRotation(direction);
    }
}
