using Velmora.Platform;

namespace Velmora;

/// <summary>The gold event's offer: a pausing window that opens on every offer; taking the reward turns gold mode on.</summary>
public sealed class UI_SpecialRegularEvent : Component, IWindow
{
    /// <summary>The window, shown and hidden whole.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Takes the offer.</summary>
    [Authored]
    private UI_Button? _showButton;

    /// <summary>Dismisses the offer.</summary>
    [Authored]
    private UI_Button? _closeButton;

    private SpecialRegularEvent? _event;

    protected override void Awakened() => _event = MonoServices.Get<SpecialRegularEvent>();

    protected override void BecameEnabled()
    {
        Close();
        if (_event.Exists())
            _event.OnOffered += Show;
        if (_showButton.Exists())
            _showButton.OnPressed += ShowAd;
        if (_closeButton.Exists())
            _closeButton.OnPressed += VibrateAndExitButtonClose;
    }

    protected override void BecameDisabled()
    {
        if (_event.Exists())
            _event.OnOffered -= Show;
        if (_showButton.Exists())
            _showButton.OnPressed -= ShowAd;
        if (_closeButton.Exists())
            _closeButton.OnPressed -= VibrateAndExitButtonClose;
    }

    public void Show()
    {
        MonoServices.Get<WindowsManager>()?.Add(this);
        _visuals?.SetActive(true);
    }

    public void Close()
    {
        _visuals?.SetActive(false);
        MonoServices.Get<WindowsManager>()?.Remove(this);
    }

    /// <summary>Gives a short vibration and nothing else.</summary>
    public void ShowAd() => Haptics.Vibrator<TinyVibrator>().Vibrate();

    /// <summary>The reward: gold mode starts and the window closes.</summary>
    public void Watched()
    {
        _event?.TurnGold();
        Close();
    }

    public void VibrateAndExitButtonClose()
    {
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        Close();
    }
}
