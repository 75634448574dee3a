using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The joystick drawn under the finger: its base appears where a joystick touch begins and its knob follows
/// the finger within the rim; a finger that goes beyond drags the base along, up to the drag limit.
/// </summary>
public sealed class UI_Joystick : MonoService
{
    /// <summary>The base; its object is active while the joystick shows.</summary>
    [Authored]
    private RectTransform? _main;

    /// <summary>The knob.</summary>
    [Authored]
    private Transform? _middle;

    /// <summary>Its plane distance is the depth of base and knob.</summary>
    [Authored]
    private Canvas? _canvas;

    private Joystick? _joystick;

    public bool Visible => _main.Exists() && _main.SceneObject.ActiveSelf;

    protected override void Initialization() => _joystick = MonoServices.Get<Joystick>();

    /// <summary>1.75 times the base's width on the screen.</summary>
    public float GetDistanceLimit() => 1.75f * BaseWidth();

    public void Tapped(Vector2 position)
    {
        if (!_main.Exists())
            return;
        _main.SceneObject.SetActive(true);
        var at = new Vector3(position, Depth);
        _main.Position = at;
        if (_middle.Exists())
            _middle.Position = at;
    }

    public void Holding(Vector2 position)
    {
        if (_middle.Exists())
            _middle.Position = RecalculatePosition(new Vector3(position, Depth));
    }

    public void Released(Vector2 position)
    {
        if (_main.Exists())
            _main.SceneObject.SetActive(false);
    }

    /// <summary>Where the knob goes for a finger at <paramref name="pointer"/>; beyond the rim the base follows.</summary>
    public Vector3 RecalculatePosition(Vector3 pointer)
    {
        if (!_main.Exists() || !_middle.Exists())
            return pointer;
        var centre = _main.Position;
        var rim = 0.5f * BaseWidth();
        var offset = pointer - centre;
        var distance = offset.Length();
        if (distance <= rim || _joystick is null || _joystick.Overlimit())
            return distance > rim ? centre + offset / distance * rim : pointer;
        var towardsKnob = (_middle.Position - centre).Normalized();
        _main.Position = centre + towardsKnob * (distance - rim);
        _joystick.UpdateCenter(new Vector2(_main.Position.X, _main.Position.Y));
        return pointer;
    }

    protected override void BecameEnabled()
    {
        if (_joystick is null)
            return;
        _joystick.OnTapped += Tapped;
        _joystick.OnHolding += Holding;
        _joystick.OnReleased += Released;
    }

    protected override void BecameDisabled()
    {
        if (_joystick is null)
            return;
        _joystick.OnTapped -= Tapped;
        _joystick.OnHolding -= Holding;
        _joystick.OnReleased -= Released;
    }

    private float Depth => _canvas.Exists() ? _canvas.PlaneDistance : 0f;

    private float BaseWidth() => _main.Exists() ? _main.GetWorldRect().Width : 0f;
}
