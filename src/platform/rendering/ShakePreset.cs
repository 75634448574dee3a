using System.Numerics;

namespace Velmora.Platform;

/// <summary>How one camera shake feels: how far and how fast it moves, how long it lasts and how it dies away.</summary>
public sealed class ShakePreset : Asset
{
    /// <summary>Largest shift of the view along the camera's right, up and forward, in world units.</summary>
    [Authored]
    private Vector3 _positionAmplitude = new(0.15f, 0.15f, 0f);

    /// <summary>Largest turn of the view in degrees: pitch, yaw and roll.</summary>
    [Authored]
    private Vector3 _rotationAmplitude = new(1f, 1f, 1.5f);

    /// <summary>How fast the shake wobbles, in noise cycles per second.</summary>
    [Authored]
    private float _frequency = 15f;

    /// <summary>Seconds the shake lasts.</summary>
    [Authored]
    private float _duration = 0.4f;

    /// <summary>The strength over the shake's life: time 0 is its start and 1 its end.</summary>
    [Authored]
    private Curve _falloff = Curve.Linear(0f, 1f, 1f, 0f);

    public Vector3 PositionAmplitude
    {
        get => _positionAmplitude;
        set => _positionAmplitude = value;
    }

    public Vector3 RotationAmplitude
    {
        get => _rotationAmplitude;
        set => _rotationAmplitude = value;
    }

    public float Frequency
    {
        get => _frequency;
        set => _frequency = value;
    }

    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    public Curve Falloff
    {
        get => _falloff;
        set => _falloff = value;
    }
}
