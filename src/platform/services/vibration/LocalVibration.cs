namespace Velmora.Platform;

/// <summary>The desktop's vibration: there is no motor, so each pulse is logged at info level and counted.</summary>
public sealed class LocalVibration : IVibrationDevice
{
    /// <summary>Pulses asked for so far.</summary>
    public int Count { get; private set; }

    /// <summary>Their lengths added up, in milliseconds.</summary>
    public long TotalMilliseconds { get; private set; }

    public void Vibrate(int milliseconds)
    {
        if (milliseconds <= 0)
            return;
        Count++;
        TotalMilliseconds += milliseconds;
        Log.Info($"Vibrate {milliseconds} ms");
    }
}
