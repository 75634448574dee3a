using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One row of an upgrade-building window: the level bar, and the buy button with the next level's price, red
/// while the player cannot pay. A purchase gives the row a short pulse.
/// </summary>
public sealed class UI_UpgradeBuilding : Component
{
    /// <summary>Seconds of each half of the purchase pulse.</summary>
    private const float PulseHalf = 0.1f;

    /// <summary>The buy button; hidden for good once the upgrade is at its last level.</summary>
    [Authored]
    private UI_Button? _buy;

    /// <summary>The button's text.</summary>
    [Authored]
    private Text? _buttonText;

    /// <summary>The level bar.</summary>
    [Authored]
    private Image? _fill;

    /// <summary>The bar's colour once the upgrade is at its last level.</summary>
    [Authored]
    private Color _completedColor = Color.Green;

    private Upgrade? _upgrade;
    private float _percentage;
    private bool _animating;
    private bool _reverse;

    public Upgrade? Upgrade => _upgrade;

    public bool Animating => _animating;

    /// <summary>Binds the row to an upgrade, letting go of the one it served before.</summary>
    public void Initialize(Upgrade upgrade)
    {
        if (_upgrade is not null)
            _upgrade.OnUpgradedObject -= Set;
        _upgrade = upgrade;
        _upgrade.OnUpgradedObject += Set;
        _animating = false;
        _reverse = false;
    }

    protected override void BecameEnabled()
    {
        if (_buy.Exists())
            _buy!.OnPressed += Buy;
        if (_upgrade is not null && MonoServices.Get<SpawnedPlayer>()?.Player.Exists() == true)
            Set(_upgrade);
    }

    protected override void BecameDisabled()
    {
        if (_buy.Exists())
            _buy!.OnPressed -= Buy;
    }

    protected override void Destroying()
    {
        if (_upgrade is not null)
            _upgrade.OnUpgradedObject -= Set;
    }

    protected override void LateFrame()
    {
        if (_upgrade is not null)
            Set(_upgrade);
        if (_animating)
            Pulse(GameTime.Delta);
    }

    public void Set(Upgrade upgrade)
    {
        if (_fill.Exists())
            _fill!.FillAmount = upgrade.Percentage;
        if (upgrade.ReachedMax)
        {
            if (_fill.Exists())
                _fill!.Color = _completedColor;
            if (_buy.Exists())
                _buy!.SceneObject.SetActive(false);
        }
        if (!_buttonText.Exists())
            return;
        var price = upgrade.Setting.Cost.ToString(CultureInfo.InvariantCulture);
        var icon = upgrade.Type?.UpgradeIconText ?? "";
        _buttonText!.Value = upgrade.CanUpgrade()
            ? "BUY\n" + price + icon
            : "BUY\n<color=red>" + price + "</color>" + icon;
    }

    /// <summary>Buys the next level when the player can pay, and starts the pulse.</summary>
    public void Buy()
    {
        if (_upgrade is null || !_upgrade.CanUpgrade())
            return;
        _upgrade.Purchase(MonoServices.Get<SpawnedPlayer>()?.Player);
        _animating = true;
        _reverse = false;
    }

    /// <summary>The pulse as a scale in percent, from 100 at rest to 130 at the peak.</summary>
    public string GetPercentageText() => (100f + 30f * _percentage).ToString(CultureInfo.InvariantCulture) + "%";

    private void Pulse(float delta)
    {
        var step = delta / PulseHalf;
        if (!_reverse)
        {
            _percentage += step;
            if (_percentage >= 1f)
            {
                _percentage = 1f;
                _reverse = true;
            }
            return;
        }
        _percentage -= step;
        if (_percentage <= 0f)
        {
            _percentage = 0f;
            _animating = false;
        }
    }
}
