using Velmora.Platform;

namespace Velmora;

/// <summary>Lets the tiny vibration through at most once every 0.3 s, for sources that fire in quick succession.</summary>
public sealed class HapticsWithTimer : MonoService
{
    private float _timer;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    protected override void Frame() => _timer += GameTime.Delta;

    public void TinyVibrate()
    {
        if (_timer < 0.3f)
            return;
        _timer = 0f;
        Haptics.Vibrator<TinyVibrator>().Vibrate();
    }
}
