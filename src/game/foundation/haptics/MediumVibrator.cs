using Velmora.Platform;

namespace Velmora;

/// <summary>The device's default pulse.</summary>
public sealed class MediumVibrator : IVibrator
{
    public void Vibrate() => Devices.Vibration.Vibrate();
}
