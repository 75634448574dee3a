using Velmora.Platform;

namespace Velmora;

/// <summary>A 50 ms pulse: the one every caller uses.</summary>
public sealed class TinyVibrator : IVibrator
{
    public void Vibrate() => Devices.Vibration.Vibrate(50);
}
