namespace Velmora.Platform;

/// <summary>
/// The clock of a scene: scaled and unscaled frame time, the physics step, and the time scale, which never
/// goes below 0. Inside a physics step the frame time is the step.
/// </summary>
public sealed class SceneTime
{
    /// <summary>The physics step in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>The longest frame the clock accepts, in seconds.</summary>
    public const float MaxFrame = 0.1f;

    private float _scale = 1f;
    private float _frameDelta;

    /// <summary>Scaled seconds of this frame; the physics step while one runs.</summary>
    public float Delta => InPhysicsStep ? FixedStep : _frameDelta * _scale;

    public float UnscaledDelta => InPhysicsStep ? FixedStep : _frameDelta;

    public float Scale
    {
        get => _scale;
        set => _scale = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since the scene began.</summary>
    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float deltaTime)
    {
        _frameDelta = float.IsFinite(deltaTime) ? Math.Clamp(deltaTime, 0f, MaxFrame) : 0f;
        FrameCount++;
        Now += _frameDelta * _scale;
        UnscaledNow += _frameDelta;
    }
}
