using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Shakes the drawn view of the camera on the same object. Shakes started together add up; each moves the
/// view by smooth noise scaled by its preset's falloff, and the camera's transform is never touched, so
/// followers and picking see the steady camera.
/// </summary>
public sealed class CameraShake : Component
{
    private readonly List<ActiveShake> _active = [];
    private Camera? _camera;

    /// <summary>How many shakes are running.</summary>
    public int ActiveCount => _active.Count;

    /// <summary>Starts a shake; one with no duration does nothing.</summary>
    public void Shake(ShakePreset preset)
    {
        ArgumentNullException.ThrowIfNull(preset);
        if (preset.Duration <= 0f)
            return;
        // A random start in the noise field keeps two shakes of one preset from moving in step.
        var seed = Scene is { } scene ? scene.Random.Range(0f, 200f) : 0f;
        _active.Add(new ActiveShake(preset, 0f, seed));
    }

    /// <summary>Ends every running shake and steadies the view.</summary>
    public void StopAll()
    {
        _active.Clear();
        Apply(Vector3.Zero, Quaternion.Identity);
    }

    protected internal override void LateFrame()
    {
        if (_active.Count == 0)
            return;
        var delta = Scene?.Time.Delta ?? 0f;
        var position = Vector3.Zero;
        var degrees = Vector3.Zero;
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var shake = _active[i];
            shake.Elapsed += delta;
            var preset = shake.Preset;
            if (shake.Elapsed >= preset.Duration)
            {
                _active.RemoveAt(i);
                continue;
            }
            _active[i] = shake;
            var strength = preset.Falloff.Evaluate(shake.Elapsed / preset.Duration);
            var t = shake.Elapsed * preset.Frequency;
            position += strength * Wobble(shake.Seed, t, 0) * preset.PositionAmplitude;
            degrees += strength * Wobble(shake.Seed, t, 3) * preset.RotationAmplitude;
        }
        Apply(position, Rotations.Euler(degrees));
    }

    protected internal override void BecameDisabled() => StopAll();

    /// <summary>Three noise values in [-1, 1], one per axis, from separate rows of the noise field.</summary>
    private static Vector3 Wobble(float seed, float t, int firstAxis)
    {
        // Each axis reads its own row; the rows sit off the lattice so that none is flat.
        var x = Noise.Perlin(t, seed + (firstAxis + 0) * 7.31f + 0.5f) * 2f - 1f;
        var y = Noise.Perlin(t, seed + (firstAxis + 1) * 7.31f + 0.5f) * 2f - 1f;
        var z = Noise.Perlin(t, seed + (firstAxis + 2) * 7.31f + 0.5f) * 2f - 1f;
        return new Vector3(x, y, z);
    }

    private void Apply(Vector3 position, Quaternion rotation)
    {
        _camera ??= GetComponent<Camera>();
        if (!_camera.Exists())
            return;
        _camera.ViewOffsetPosition = position;
        _camera.ViewOffsetRotation = rotation;
    }

    private record struct ActiveShake(ShakePreset Preset, float Elapsed, float Seed);
}
