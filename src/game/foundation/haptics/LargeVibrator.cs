/*
 * Asks the platform's vibration device for one pulse per call.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>A 100 ms pulse.</summary>
public sealed class LargeVibrator : IVibrator
{
    public void Vibrate() => Devices.Vibration.Vibrate(100);
}
