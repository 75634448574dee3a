using System.Diagnostics;

namespace Velmora.Desktop;

/// <summary>
/// Keeps a frame loop to the display's rate when the driver does not wait for the display on its own: each
/// frame ends no sooner than one period after the last one was due. A frame that came late starts the count
/// anew rather than hurrying the next ones. A driver that says it waits is taken at its word only if its
/// first frames do take about a period.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Frames whose length tells whether the driver really waits for the display.</summary>
    private const int TrialFrames = 30;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _period;
    private double _due;
    private double _lap;
    private bool _driverWaits;
    private int _trialFrames;
    private double _trialStart;

    /// <param name="framesPerSecond">The display's rate.</param>
    /// <param name="driverWaits">Whether the driver took the request to wait for the display on each swap.</param>
    public FramePacer(float framesPerSecond, bool driverWaits)
    {
        _period = 1.0 / framesPerSecond;
        _driverWaits = driverWaits;
    }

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
        _trialFrames = 0;
    }

    /// <summary>Waits until the frame's time is up, unless the driver's swap already waited for the display.</summary>
    public void Wait()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (_driverWaits)
        {
            if (_trialFrames++ == 0)
                _trialStart = now;
            else if (_trialFrames == TrialFrames && now - _trialStart < (TrialFrames - 1) * _period * 0.7)
                _driverWaits = false;
            return;
        }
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
