using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The booster offer: a HUD button with the booster's icon and a shrinking countdown, and the pausing window
/// it opens, which shows the booster again with an ad button and an exit.
/// </summary>
public sealed class UI_Boosters : MonoService, IWindow
{
    /// <summary>Root of the booster window.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The offer button on the HUD.</summary>
    [Authored]
    private UI_Button? _boosterButton;

    /// <summary>Closes the window.</summary>
    [Authored]
    private UI_Button? _exitButton;

    /// <summary>The window's ad button.</summary>
    [Authored]
    private UI_Button? _adButton;

    /// <summary>The offer button's countdown fill.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The booster's icon on the offer button.</summary>
    [Authored]
    private Image? _icon;

    /// <summary>The booster's icon in the window.</summary>
    [Authored]
    private Image? _secondIcon;

    private Booster? _booster;
    private Routine? _routine;
    private Action<Booster>? _onWatched;
    private Boosters? _boosters;

    protected override void Initialization() => HideButton();

    protected override void BecameEnabled()
    {
        if (_boosterButton.Exists())
            _boosterButton.OnPressed += ShowWindow;
        if (_exitButton.Exists())
            _exitButton.OnPressed += VibrateAndHideWindow;
        if (_adButton.Exists())
            _adButton.OnPressed += ShowAd;
    }

    protected override void BecameDisabled()
    {
        if (_boosterButton.Exists())
            _boosterButton.OnPressed -= ShowWindow;
        if (_exitButton.Exists())
            _exitButton.OnPressed -= VibrateAndHideWindow;
        if (_adButton.Exists())
            _adButton.OnPressed -= ShowAd;
    }

    /// <summary>Shows the offer of <paramref name="booster"/> and starts its countdown; a running offer is replaced.</summary>
    public void ShowButton(Booster booster, Action<Booster>? onWatched, Boosters boosters)
    {
        _booster = booster;
        _onWatched = onWatched;
        _boosters = boosters;
        if (_boosterButton.Exists())
            _boosterButton.SceneObject.SetActive(true);
        Begin();
    }

    /// <summary>Whether an offer shows; no new one is made meanwhile.</summary>
    public bool IsAnythingEnabled() => _boosterButton.Exists() && _boosterButton.SceneObject.ActiveSelf;

    public void Begin()
    {
        StopRoutine(_routine);
        if (_booster is not null)
            _routine = StartRoutine(Co_Booster(_booster));
    }

    private IEnumerator Co_Booster(Booster booster)
    {
        var countdown = booster.Countdown;
        booster.AssignIconToImage(_icon);
        booster.AssignIconToImage(_secondIcon);
        while (true)
        {
            if (!(countdown > 0f))
            {
                _boosters?.Restart();
                HideButton();
                yield break;
            }
            // The offer waits while its window is open.
            if (_visuals is not { ActiveSelf: true })
            {
                countdown -= GameTime.Delta;
                if (_fill.Exists())
                    _fill.FillAmount = Maths.InverseLerp(0f, booster.Countdown, countdown);
            }
            yield return null;
        }
    }

    public void ShowWindow()
    {
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        _visuals?.SetActive(true);
        MonoServices.Get<WindowsManager>()?.Add(this);
    }

    public void VibrateAndHideWindow()
    {
        Haptics.Vibrator<TinyVibrator>().Vibrate();
        HideWindow();
    }

    /// <summary>Gives a short vibration and nothing else.</summary>
    public void ShowAd() => Haptics.Vibrator<TinyVibrator>().Vibrate();

    /// <summary>
    /// Hides the offer and restarts the offer cycle. The countdown goes on unseen and restarts the cycle once
    /// more when it runs out, unless a new offer has replaced it by then.
    /// </summary>
    public void HideWindow()
    {
        _boosters?.Restart();
        HideButton();
        Close();
    }

    public void HideButton()
    {
        if (_boosterButton.Exists())
            _boosterButton.SceneObject.SetActive(false);
    }

    public void Close()
    {
        _visuals?.SetActive(false);
        MonoServices.Get<WindowsManager>()?.Remove(this);
    }

    /// <summary>The reward: the offered booster goes to the callback the offer came with.</summary>
    public void Receive()
    {
        if (_booster is not null)
            _onWatched?.Invoke(_booster);
        HideWindow();
        StopRoutine(_routine);
        HideButton();
    }
}
