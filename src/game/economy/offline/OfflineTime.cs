using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Remembers when the game was last active, as local date-and-time text, and keeps the span between that moment
/// and now. The moment is stored when the game loses focus and when the offline window restarts the clock.
/// </summary>
public sealed class OfflineTime : MonoService
{
    public const string TIME_NAME = "Last_Logic_Date";

    /// <summary>Raised when focus comes back, once the span is measured again; nothing listens.</summary>
    public event Action? OnFocusLost;

    /// <summary>From the stored moment to now; negative when the device clock was set back.</summary>
    public TimeSpan TimeSpan { get; set; }

    private DateTime Now => (SceneObject.Scene ?? Scene.Current)?.Clock.Now ?? DateTime.Now;

    protected override void Initialization() => CalculateTimeSpan();

    /// <summary>A stored moment that cannot be read counts as absent, so the span is about zero.</summary>
    public void CalculateTimeSpan()
    {
        var now = Now;
        var text = Preferences.GetString(TIME_NAME, Format(now));
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var then))
            then = now;
        TimeSpan = now - then;
    }

    public void ForceSave() => Preferences.SetString(TIME_NAME, Format(Now));

    /// <summary>The same as <see cref="ForceSave"/>; nothing calls it.</summary>
    public void Save() => ForceSave();

    /// <summary>Stores now as the last active moment, which brings the span to about zero.</summary>
    public void ForceRestart()
    {
        ForceSave();
        CalculateTimeSpan();
    }

    protected override void FocusChanged(bool focused)
    {
        if (!focused)
        {
            ForceSave();
            return;
        }
        CalculateTimeSpan();
        OnFocusLost?.Invoke();
    }

    /// <summary>The general date-and-time form: short date, a blank, long time.</summary>
    private static string Format(DateTime moment) => moment.ToString("G", CultureInfo.InvariantCulture);
}
