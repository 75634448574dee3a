using System.Collections;
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The panel of the floor's crystal counters, open while the player stands in its zone. Players of the remote
/// group "B" also see its extra element.
/// </summary>
public sealed class UI_HarvestedCrystals : MonoService
{
    /// <summary>The zone that opens the panel.</summary>
    [Authored]
    private PlayerDetection? _detection;

    /// <summary>The stack whose pieces <see cref="ThrowAll"/> hands to the player.</summary>
    [Authored]
    private ExchangerStackingInventory? _inventory;

    /// <summary>The panel's content.</summary>
    [Authored]
    private SceneObject? _visuals;

    /// <summary>Shown only to the remote group "B".</summary>
    [Authored]
    private SceneObject? _extraVisuals;

    /// <summary>The share of crystal walls harvested.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The crystals sold on this floor.</summary>
    [Authored]
    private Text? _text;

    private GameAnalyticsEvents? _gameAnalytics;
    private HarvestedCrystals? _harvested;
    private SpawnedPlayer? _spawnedPlayer;
    private Routine? _animation;

    protected override void Initialization()
    {
        _gameAnalytics = MonoServices.Get<GameAnalyticsEvents>();
        _harvested = MonoServices.Get<HarvestedCrystals>();
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        Hide();
    }

    protected override void BecameEnabled()
    {
        if (_harvested is not null)
            _harvested.OnUpdated += UpdateVisualization;
        if (_detection.Exists())
        {
            _detection!.OnEntered += Show;
            _detection.OnClosed += Hide;
        }
    }

    protected override void BecameDisabled()
    {
        if (_harvested is not null)
            _harvested.OnUpdated -= UpdateVisualization;
        if (_detection.Exists())
        {
            _detection!.OnEntered -= Show;
            _detection.OnClosed -= Hide;
        }
    }

    protected override void Frame()
    {
        if (_extraVisuals.Exists())
            _extraVisuals!.SetActive(_gameAnalytics?.AB_Testing_Default == "B");
    }

    public void Show() => SetVisuals(true);

    public void Hide() => SetVisuals(false);

    public void UpdateVisualization()
    {
        if (_animation is not null)
            StopRoutine(_animation);
        _animation = StartRoutine(Co_Animation());
    }

    /// <summary>Redraws the counters a frame after they change, so that several changes of one frame draw once.</summary>
    public IEnumerator Co_Animation()
    {
        yield return null;
        if (_harvested is null)
            yield break;
        if (_fill.Exists())
            _fill!.FillAmount = _harvested.Percentage;
        if (_text.Exists())
            _text!.Value = _harvested.Harvested.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every piece of the stack flies to the player; without a player nothing happens.</summary>
    public void ThrowAll()
    {
        var player = _spawnedPlayer?.Player;
        if (!_inventory.Exists() || !player.Exists())
            return;
        _inventory!.ThrowAll([player!.SceneObject], false);
    }

    private void SetVisuals(bool shown)
    {
        if (_visuals.Exists())
            _visuals!.SetActive(shown);
    }
}
