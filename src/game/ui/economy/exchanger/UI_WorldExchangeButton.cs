using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A world button beside the exchanger that trades one bundle per press. It shows while the player stands in the
/// exchanger's zone, and its price reads red while the player cannot pay.
/// </summary>
public sealed class UI_WorldExchangeButton : Poolable
{
    /// <summary>The button's content, shown while the player stands in the zone.</summary>
    [Authored]
    private SceneObject? _visuals;

    [Authored]
    private UI_Button? _button;

    /// <summary>The icon of the resource paid.</summary>
    [Authored]
    private Image? _fromImage;

    /// <summary>The icon of the resource received.</summary>
    [Authored]
    private Image? _toImage;

    /// <summary>The amount paid.</summary>
    [Authored]
    private Text? _fromText;

    /// <summary>The amount received.</summary>
    [Authored]
    private Text? _toText;

    private ExchangerSettings _settings = new();
    private PlayerDetection? _detection;

    public void Initialize(ExchangerSettings settings, PlayerDetection? detection)
    {
        _detection = detection;
        if (_detection.Exists() && _detection!.Player.Exists())
            Open();
        else
            Close();
        if (_detection.Exists())
        {
            _detection!.OnEntered += Open;
            _detection.OnClosed += Close;
        }
        UpdateSettings(settings);
        UpdateVizualiation();
    }

    /// <summary>Retunes a button already placed.</summary>
    public void UpdateSettings(ExchangerSettings settings)
    {
        _settings = settings.Copy();
        TradeLabels.ShowIcons(_settings, _fromImage, _toImage);
    }

    public void UpdateVizualiation()
    {
        TradeLabels.ShowAmounts(_settings, _fromText, _toText);
        if (_fromText.Exists())
            _fromText!.Color = HasEnough() ? Color.White : Color.Red;
    }

    public bool HasEnough() =>
        (MonoServices.Get<PlayerResources>()?.Resources.Get(_settings.From.Type)?.Balance ?? 0)
        >= _settings.From.Amount;

    /// <summary>
    /// Trades one bundle: the received amount is added before the price is removed, and no capacity is asked.
    /// </summary>
    public void Check()
    {
        if (!HasEnough())
            return;
        var resources = MonoServices.Get<PlayerResources>()!.Resources;
        resources.Get(_settings.To.Type)?.Add(_settings.To.Amount);
        resources.Get(_settings.From.Type)?.Remove(_settings.From.Amount);
    }

    public void Open() => SetVisuals(true);

    public void Close() => SetVisuals(false);

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button!.OnPressed += Check;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button!.OnPressed -= Check;
    }

    protected override void LateFrame()
    {
        if (_detection.Exists())
            UpdateVizualiation();
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (_detection is null)
            return;
        _detection.OnEntered -= Open;
        _detection.OnClosed -= Close;
    }

    private void SetVisuals(bool shown)
    {
        if (_visuals.Exists())
            _visuals!.SetActive(shown);
    }
}
