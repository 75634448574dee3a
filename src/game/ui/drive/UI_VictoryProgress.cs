using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The progress bar on the victory window's first page.</summary>
public sealed class UI_VictoryProgress : Component
{
    [Authored]
    private Image? _fill;

    /// <summary>The bar's percentage.</summary>
    [Authored]
    private Text? _text;

    /// <summary>How the bar runs.</summary>
    [Authored]
    private PercentageAnimationStructSettings _settings;

    /// <summary>"0%" to "100%", made once so that the running bar builds no text.</summary>
    private static readonly string[] Percents =
    [
        .. Enumerable.Range(0, 101).Select(p => p.ToString(CultureInfo.InvariantCulture) + "%"),
    ];

    private PercentageAnimation? _percentage;
    private InGameStateManager? _stateManager;
    private Action? _onCompleted;

    protected override void Awakened()
    {
        _stateManager = MonoServices.Get<InGameStateManager>();
        _percentage = new PercentageAnimation(this);
    }

    protected override void BecameEnabled()
    {
        if (_percentage is not null)
            _percentage.OnUpdated += Set;
    }

    protected override void BecameDisabled()
    {
        if (_percentage is not null)
            _percentage.OnUpdated -= Set;
    }

    /// <summary>Empties the bar and tells whether the fuel table has a next row to work towards.</summary>
    public bool Initialize()
    {
        if (_fill.Exists())
            _fill.FillAmount = 0f;
        if (_text.Exists())
            _text.Value = "0%";
        var truck = _stateManager?.EntityInstantiated?.Instantiated;
        return truck.Exists() && truck.Fuel.NextAvailable;
    }

    public void Begin(Action onCompleted)
    {
        _onCompleted = onCompleted;
        _percentage?.Stop();
        _percentage?.Animate(_settings, null);
    }

    public void Set(float percentage)
    {
        var fill = Maths.Clamp01(percentage);
        if (_fill.Exists())
            _fill.FillAmount = fill;
        if (_text.Exists())
            _text.Value = Percents[Maths.RoundToInt(fill * 100f)];
        if (percentage >= 1f)
            _onCompleted?.Invoke();
    }
}
