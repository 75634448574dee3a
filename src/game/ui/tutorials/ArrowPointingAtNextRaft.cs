using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>An arrow floating beside the player that points at a target, and hides once the player is near it.</summary>
public sealed class ArrowPointingAtNextRaft : Component
{
    /// <summary>The steepest downward tilt of the arrow, in degrees.</summary>
    private const float MaximumPitch = 25f;

    /// <summary>The arrow's look.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The player the arrow floats beside.</summary>
    [Authored]
    private Transform? _player;

    /// <summary>How near the target the arrow hides, measured level with the player, in world units.</summary>
    [Authored]
    private float _distance = 20f;

    /// <summary>How far from the player towards the target the arrow floats, in world units.</summary>
    [Authored]
    private float _offset = 1f;

    /// <summary>The target pointed at.</summary>
    [Authored]
    private Transform? _closestTransform;

    protected override void Awakened() => Hide();

    protected override void LateFrame() => UpdatePositionRotation();

    public void Show(Transform? target)
    {
        _closestTransform = target;
        if (_visuals.Exists())
            _visuals!.SetActive(target.Exists());
        UpdatePositionRotation();
    }

    public void Hide()
    {
        if (_visuals.Exists())
            _visuals!.SetActive(false);
    }

    public void UpdatePositionRotation()
    {
        if (!_closestTransform.Exists() || !_player.Exists())
            return;
        var from = _player!.Position;
        var target = _closestTransform!.Position;
        var level = new Vector3(target.X, from.Y, target.Z);
        if (Vector3.Distance(from, level) <= _distance)
        {
            Hide();
            return;
        }
        if (_visuals.Exists())
            _visuals!.SetActive(true);
        Transform.Position = from + _offset * Vector3.Normalize(level - from) + new Vector3(0f, 2f, 0f);
        Transform.LookAt(target);
        // The reported pitch wraps a tilt upwards to just under 360, so the cap is taken on the signed angle.
        var angles = Transform.LocalEulerAngles;
        var pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        Transform.LocalEulerAngles = new Vector3(MathF.Min(pitch, MaximumPitch), angles.Y, angles.Z);
    }
}
