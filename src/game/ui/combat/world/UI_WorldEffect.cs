using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The button over a power-up lying in the world: it shows while the player stands by, and a press takes the
/// power-up and counts one use of its kind. The kind's first uses look free; later ones wear the ad look.
/// </summary>
public sealed class UI_WorldEffect : Component
{
    /// <summary>The panel, shown while the player stands by.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>The button's free look.</summary>
    [Authored]
    private SceneObject? _adFreeButton;

    /// <summary>The button's ad look.</summary>
    [Authored]
    private SceneObject? _adButton;

    /// <summary>The power-up the panel takes.</summary>
    [Authored]
    private WorldEffect? _effect;

    /// <summary>Takes the power-up.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>The sensor the player stands in.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The kind whose uses are counted.</summary>
    [Authored]
    private EffectType? _effectType;

    private AdResponses? _response;

    protected override void Awakened()
    {
        _effectType?.Initialize();
        _response = new AdResponses((_effectType?.Name ?? "") + "_Effect", Claim, AdType.RewardedVideo);
    }

    protected override void BecameEnabled()
    {
        UpdateButtonsVisualization();
        if (_button.Exists())
            _button.OnPressed += Check;
        if (_detection.Exists())
        {
            _detection.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Check;
        if (_detection.Exists())
        {
            _detection.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
    }

    protected override void Frame() => UpdateButtonsVisualization();

    /// <summary>Switches to the free look while uses are free; otherwise the look is left as it is.</summary>
    public void UpdateButtonsVisualization()
    {
        if (_effectType is null || !_effectType.ShouldBeFree)
            return;
        if (_adFreeButton.Exists())
            _adFreeButton.SetActive(true);
        if (_adButton.Exists())
            _adButton.SetActive(false);
    }

    public void Show()
    {
        if (_visuals.Exists())
            _visuals.SetActive(true);
        if (_effectType is not null && !_effectType.ShouldBeFree)
            _response?.Show();
    }

    public void Hide()
    {
        if (_visuals.Exists())
            _visuals.SetActive(false);
    }

    public void Check() => Claim();

    public void Claim()
    {
        if (_effect.Exists())
            _effect.Pickup();
        _effectType?.Increment();
    }
}
