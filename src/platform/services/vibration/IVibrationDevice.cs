namespace Velmora.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IVibrationDevice
{
    /// <summary>The length of the device's own default pulse, in milliseconds.</summary>
    const int DefaultMilliseconds = 400;

    /// <summary>One pulse of the given length in milliseconds; 0 or less does nothing.</summary>
    void Vibrate(int milliseconds);

    /// <summary>The device's default pulse.</summary>
    void Vibrate() => Vibrate(DefaultMilliseconds);
}
