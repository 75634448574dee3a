/*
 * Shows messages through one label and canvas group, either as a flash started by Show or as a
 * countdown that Frame rewrites once BeginTimer has run. A running countdown replaces text given
 * to Show on the next frame, and it goes on after Hide until StopTimer is called. Initialization,
 * Hide and StopTimer clear the group's alpha, from which Visible is read.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The banner that flashes short messages, and can run a countdown.</summary>
public sealed class UI_LevelStarted : MonoService
{
    /// <summary>The countdown's entrance.</summary>
    [Authored]
    private Animations? _positionTimer;

    /// <summary>The banner's flash.</summary>
    [Authored]
    private Animations? _fade;

    /// <summary>The countdown's fade.</summary>
    [Authored]
    private Animations? _fadeTimer;

    [Authored]
    private Text? _text;

    [Authored]
    private CanvasGroup? _group;

    /// <summary>Countdown seconds left.</summary>
    private float _timer;
    private bool _started;

    public bool Visible => _group.Exists() && _group.Alpha > float.Epsilon;

    protected override void Initialization() => SetAlpha(0f);

    public void Show(string text)
    {
        if (_text.Exists())
            _text.Value = text;
        _fade?.Play();
    }

    public void Hide()
    {
        _fade?.Stop();
        SetAlpha(0f);
    }

    public void BeginTimer(float duration)
    {
        _timer = duration;
        _started = true;
        _positionTimer?.Play();
        _fadeTimer?.Play();
    }

    public void StopTimer()
    {
        _started = false;
        SetAlpha(0f);
    }

    protected override void Frame()
    {
        if (!_started)
            return;
        // Whole minutes come out first and the remainder is floored, so 75.9 seconds give 1 and
        // 15, shown as "1:15".
        var minutes = MathF.Floor(_timer / 60f);
        var seconds = MathF.Floor(_timer - 60f * minutes);
        if (_text.Exists())
            _text.Value =
                "REINFORCEMENT ARRIVES IN<br><color=white>"
                + string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
        _timer -= GameTime.Delta;
    }

    private void SetAlpha(float alpha)
    {
        if (_group.Exists())
            _group.Alpha = alpha;
    }
}
