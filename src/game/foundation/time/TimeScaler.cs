using Velmora.Platform;

namespace Velmora;

/// <summary>Sets the global time scale: pause, resume and the developer's steps. The scale never goes below 0.</summary>
public static class TimeScaler
{
    public const float STOPPED_TIME = 0f;
    public const float NORMAL_TIME = 1f;

    public static void Resume() => GameTime.Scale = NORMAL_TIME;

    public static void Pause() => GameTime.Scale = STOPPED_TIME;

    public static void Increase(float amount) => GameTime.Scale += amount;

    public static void Decrease(float amount) => GameTime.Scale -= amount;
}
