namespace Velmora;

/// <summary>The vibrator handed out while haptics are off: it does nothing.</summary>
public sealed class NullVibrator : IVibrator
{
    public void Vibrate() { }
}
