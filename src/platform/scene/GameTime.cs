namespace Velmora.Platform;

/// <summary>The clock of the current scene, for code that has no scene at hand.</summary>
public static class GameTime
{
    private static SceneTime Time => (Scene.Current ?? throw new InvalidOperationException("there is no scene")).Time;

    /// <summary>Scaled seconds of this frame; the physics step while one runs.</summary>
    public static float Delta => Time.Delta;

    public static float UnscaledDelta => Time.UnscaledDelta;

    public static float FixedDelta => SceneTime.FixedStep;

    /// <summary>The global time scale; it never goes below 0.</summary>
    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = value;
    }

    /// <summary>Scaled seconds since the scene began.</summary>
    public static float Now => (float)Time.Now;
}
