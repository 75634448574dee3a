using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A cursor image that appears where the finger goes down, follows it and goes when it lifts.</summary>
public sealed class UI_Cursor : Component
{
    /// <summary>The cursor image.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The canvas the cursor lives on.</summary>
    [Authored]
    private Canvas? _canvas;

    protected override void Awakened()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
    }

    protected override void Frame()
    {
        var pointer = Device.Pointer;
        if (pointer.Tapped)
        {
            Enable();
            Move();
        }
        else if (pointer.Holding)
            Move();
        else if (pointer.Released)
            Disable();
    }

    public void Enable()
    {
        if (_visuals.Exists())
            _visuals.SetActive(true);
    }

    public void Disable()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
    }

    /// <summary>Puts the cursor on the canvas under the pointer.</summary>
    public void Move()
    {
        if (!_canvas.Exists() || SceneObject.Scene is not { } scene)
            return;
        var canvas = _canvas.RectTransform;
        if (canvas.ScreenToLocal(scene.Input.MousePosition, out var local))
            Transform.Position = canvas.TransformPoint(new Vector3(local, 0f));
    }

    public void EnableAndMove()
    {
        Enable();
        Move();
    }
}
