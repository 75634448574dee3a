namespace Velmora;

/// <summary>One kind of short vibration.</summary>
public interface IVibrator
{
    void Vibrate();
}
