using System.Diagnostics;

namespace Velmora.Desktop;

/// <summary>
/// Keeps a frame loop to the display's rate when the driver does not wait for the display on its own: each
/// frame ends no sooner than one period after the last one was due. A frame that came late starts the count
/// anew rather than hurrying the next ones.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _period;
    private double _due;
    private double _lap;

    public FramePacer(float framesPerSecond) => _period = 1.0 / framesPerSecond;

    /// <summary>Seconds since the last call: the time the frame that begins now stands for.</summary>
    public float Lap()
    {
        var now = _clock.Elapsed.TotalSeconds;
        var lap = now - _lap;
        _lap = now;
        return (float)lap;
    }

    /// <summary>Forgets the time spent away, so that the next frame stands for one period only.</summary>
    public void Restart()
    {
        _lap = _clock.Elapsed.TotalSeconds - _period;
        _due = 0;
    }

    /// <summary>Waits until the frame's time is up.</summary>
    public void Wait()
    {
        var now = _clock.Elapsed.TotalSeconds;
        _due = _due + _period < now ? now : _due + _period;
        // Sleep in whole milliseconds, then spin the last one: a thread's sleep overshoots.
        while (_due - _clock.Elapsed.TotalSeconds > 0.002)
            Thread.Sleep(1);
        while (_clock.Elapsed.TotalSeconds < _due)
            Thread.SpinWait(50);
    }

    /// <summary>Makes the frame that began at the last <see cref="Lap"/> take at least this long (a test's slow machine).</summary>
    public void Stretch(double seconds)
    {
        while (_clock.Elapsed.TotalSeconds - _lap < seconds)
            Thread.Sleep(1);
    }
}
