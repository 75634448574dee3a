using Velmora.Platform;

namespace Velmora;

/// <summary>A passive panel that shows a trade rate while the player stands in the one zone it follows.</summary>
public sealed class UI_WorldButtonResourceExchange : Component, IDisposable
{
    /// <summary>The panel's content.</summary>
    [Authored]
    private SceneObject? _visuals;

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

    /// <summary>Whether the panel sets itself up from the next two fields when it is made.</summary>
    [Authored]
    private bool _useSpecified;

    /// <summary>The zone followed when <see cref="_useSpecified"/> is set.</summary>
    [Authored]
    private PlayerDetection? _specifiedDetector;

    /// <summary>The trade shown when <see cref="_useSpecified"/> is set.</summary>
    [Authored]
    private ExchangerSettings _specifiedSettings = new();

    private ExchangerSettings _settings = new();
    private PlayerDetection? _detector;

    protected override void Awakened()
    {
        if (_useSpecified)
            Initialize(_specifiedSettings, _specifiedDetector);
    }

    /// <summary>Shows a trade; the first zone given is the one it follows for good.</summary>
    public void Initialize(ExchangerSettings settings, PlayerDetection? detection)
    {
        _settings = settings.Copy();
        if (_detector is null && detection.Exists())
        {
            _detector = detection;
            _detector!.OnEntered += Open;
            _detector.OnClosed += Close;
        }
        UpdateText();
    }

    public void UpdateText()
    {
        TradeLabels.ShowAmounts(_settings, _fromText, _toText);
        TradeLabels.ShowIcons(_settings, _fromImage, _toImage);
    }

    public void Open() => SetVisuals(true);

    public void Close() => SetVisuals(false);

    protected override void LateFrame() => UpdateText();

    protected override void Destroying() => Dispose();

    public void Dispose()
    {
        if (_detector is null)
            return;
        _detector.OnEntered -= Open;
        _detector.OnClosed -= Close;
    }

    private void SetVisuals(bool shown)
    {
        if (_visuals.Exists())
            _visuals!.SetActive(shown);
    }
}
