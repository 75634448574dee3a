using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Zooms the game camera's field of view with a two-finger pinch, or with the mouse wheel while no finger is down.</summary>
public sealed class PinchZoomInOut : Component
{
    /// <summary>The camera service whose field of view is zoomed.</summary>
    [Authored]
    private DefaultCamera? _camera;

    /// <summary>Degrees per wheel notch.</summary>
    [Authored]
    private float _mouseZoomSpeed = 15f;

    /// <summary>Degrees per pixel of pinch.</summary>
    [Authored]
    private float _touchZoomSpeed = 0.1f;

    /// <summary>Smallest field of view, degrees.</summary>
    [Authored]
    private float _zoomMinBound = 0.1f;

    /// <summary>Largest field of view, degrees.</summary>
    [Authored]
    private float _zoomMaxBound = 179f;

    protected override void Frame()
    {
        var input = SceneObject.Scene?.Input;
        if (input is null)
            return;
        if (input.TouchCount == 0)
            Zoom(input.Scroll, _mouseZoomSpeed);
        else if (input.TouchCount == 2)
        {
            var first = input.GetTouch(0);
            var second = input.GetTouch(1);
            var before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
            var now = Vector2.Distance(first.Position, second.Position);
            Zoom(before - now, _touchZoomSpeed);
        }
        // A field of view set outside the bounds elsewhere is brought back to the nearer bound.
        if (Target is { } camera)
            camera.FieldOfView = Maths.Clamp(camera.FieldOfView, _zoomMinBound, _zoomMaxBound);
    }

    private Camera? Target => _camera.Exists() && _camera.Camera.Exists() ? _camera.Camera : null;

    public void Zoom(float deltaMagnitudeDiff, float speed)
    {
        if (Target is not { } camera)
            return;
        camera.FieldOfView = Maths.Clamp(camera.FieldOfView + deltaMagnitudeDiff * speed, _zoomMinBound, _zoomMaxBound);
    }
}
