using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The lock over a harvest: it shows itself while the player is near and opens once the player has watched
/// a rewarded ad.
/// </summary>
public sealed class Cage : Component
{
    public const string Placement = "Chest_Cage";

    /// <summary>What is shown while the player is near: the offer and its button.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The button that asks for the ad.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>Tells when the player comes near and goes.</summary>
    [Authored]
    private PlayerDetection? _detection;

    private MediatedAds? _mediatedAds;
    private AdResponses? _response;

    public event Action? OnCompleted;

    protected override void Awakened()
    {
        _visuals?.SetActive(false);
        _mediatedAds = MonoServices.Get<MediatedAds>();
        _response = new AdResponses(Placement, Claim, AdType.RewardedVideo);
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Check;
        if (_detection.Exists())
        {
            _detection!.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Check;
        if (_detection.Exists())
        {
            _detection!.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
    }

    public void Show()
    {
        _visuals?.SetActive(true);
        _response?.Show();
    }

    public void Hide() => _visuals?.SetActive(false);

    /// <summary>The button: offers the ad, when the ad service has one.</summary>
    public void Check()
    {
        if (_response is null)
            return;
        _response.Clicked();
        _mediatedAds?.Rewarded?.Show(_response);
    }

    /// <summary>The ad's reward: the cage opens.</summary>
    public void Claim() => OnCompleted?.Invoke();
}
