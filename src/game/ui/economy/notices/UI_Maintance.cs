using Velmora.Platform;

namespace Velmora;

/// <summary>A notice that stops the whole game while it shows; it owns the time scale until it is closed.</summary>
public sealed class UI_Maintance : Component, IWindow
{
    /// <summary>The notice, shown and hidden whole.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Closes the notice.</summary>
    [Authored]
    private UI_Button? _exit;

    /// <summary>The goal step at which the notice opens.</summary>
    [Authored]
    private int _activeAtReachedGoal = 1;

    private ReachedGoal? _goal;

    protected override void Awakened() => _goal = MonoServices.Get<ReachedGoal>();

    /// <summary>Opens the notice when the chest goal stands on its step.</summary>
    public void Check(ReachedGoal goal)
    {
        if (goal.Index == _activeAtReachedGoal)
            Open();
    }

    public void Open()
    {
        _visuals?.SetActive(true);
        TimeScaler.Pause();
        // The exit answers only while the notice shows; once is enough however often it opens.
        if (_exit.Exists())
        {
            _exit.OnPressed -= Close;
            _exit.OnPressed += Close;
        }
    }

    public void Close()
    {
        if (_exit.Exists())
            _exit.OnPressed -= Close;
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        _visuals?.SetActive(false);
        TimeScaler.Resume();
    }
}
