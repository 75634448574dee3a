using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Ten times a second, finds where the pointer meets the ocean to ripple it there.</summary>
public sealed class InteractiveRippleController : Component
{
    private const float Interval = 0.1f;
    private const float Reach = 50f;
    private const string Ocean = "Ocean";

    /// <summary>Seconds since the last look.</summary>
    [Authored]
    private float _timer;

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_timer < Interval)
            return;
        _timer = 0f;
        if (Camera.Main is not { } camera || SceneObject.Scene is not { } scene)
            return;
        var mouse = scene.Input.MousePosition;
        var near = camera.ScreenToWorldPoint(new Vector3(mouse, camera.Near));
        var ray = new Ray(near, camera.ScreenPointToRay(mouse).Direction);
        if (scene.Physics.Raycast(ray, out var hit, Reach) && hit.Collider.SceneObject.Name == Ocean)
            StartRipple(hit.Point);
    }

    /// <summary>Does nothing: the ocean has no ripples to start.</summary>
    public void StartRipple(Vector3 point) { }
}
