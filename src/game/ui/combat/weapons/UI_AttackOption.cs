using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One offer of the weapon shop: the weapon's icon and a text of what it gives and costs, the cost red while
/// the player cannot pay. A press pays at once and starts the shop's build; the build's end unlocks and equips
/// the weapon, or levels up one already owned.
/// </summary>
public sealed class UI_AttackOption : Component
{
    /// <summary>The option's button: pays and starts the build.</summary>
    [Authored]
    private UI_Button? _button;

    /// <summary>Shows the weapon's icon.</summary>
    [Authored]
    private Image? _optionIcon;

    /// <summary>Shows the icon of the resource paid.</summary>
    [Authored]
    private Image? _resourceTypeIcon;

    /// <summary>What the purchase gives and costs.</summary>
    [Authored]
    private Text? _costText;

    public AttackTypePurchaseSettings Settings { get; private set; } = new();

    public Shop? Shop { get; private set; }

    public void Initialize(AttackTypePurchaseSettings settings, Shop shop)
    {
        Settings = settings.Copy();
        Shop = shop;
        UpdateVisualization();
    }

    protected override void BecameEnabled()
    {
        if (_button.Exists())
            _button.OnPressed += Handle;
    }

    protected override void BecameDisabled()
    {
        if (_button.Exists())
            _button.OnPressed -= Handle;
    }

    protected override void LateFrame() => UpdateVisualization();

    public void UpdateVisualization()
    {
        var attack = Settings.Type;
        var price = Settings.Settings.Type;
        if (_optionIcon.Exists())
            _optionIcon.Sprite = attack?.Icon;
        if (_resourceTypeIcon.Exists())
            _resourceTypeIcon.Sprite = price?.Sprite;
        if (!_costText.Exists())
            return;
        var weapon = MonoServices.Get<Weapons>()?.GetSpecific(attack);
        if (weapon is null)
            return;
        if (weapon.Attack.ReachedMax)
        {
            _costText.Value = "MAX\nREACHED";
            return;
        }
        _costText.Value =
            (weapon.Unlocked ? "Upgrade " : "Purchase ")
            + "\n"
            + (weapon.Unlocked ? "+1 damage" : weapon.Attack.PerkText)
            + "\n"
            + (price?.UpgradeIconText ?? "")
            + GetCost();
    }

    /// <summary>The price, in red while the player's balance is short of it.</summary>
    public string GetCost()
    {
        var amount = Settings.Settings.Amount.ToString(CultureInfo.InvariantCulture);
        return CanPay() ? amount : "<color=\"red\">" + amount + "</color>";
    }

    public void Handle()
    {
        if (Settings.Type is not { } attack || attack.ReachedMax || !CanPay())
            return;
        Balance()?.Remove(Settings.Settings.Amount);
        Shop?.StartBuilding(Settings.Copy(), Action);
        if (MonoServices.Get<ItemsMilestoneTimestamp>() is { } milestone)
        {
            MonoServices
                .Get<GameAnalyticsEvents>()
                ?.CreateDesignEvent(
                    "Milestones:Items:Item_Purchased_" + milestone.Number.ToString("00", CultureInfo.InvariantCulture),
                    milestone.SinceLastMilestone
                );
            milestone.Set();
        }
    }

    /// <summary>Hands the built weapon over: a new one is unlocked and equipped, an owned one levels up.</summary>
    public void Action()
    {
        if (MonoServices.Get<Weapons>()?.GetSpecific(Settings.Type) is not { } weapon)
            return;
        if (weapon.Unlocked)
        {
            weapon.Attack.LevelUp();
            return;
        }
        weapon.Unlock();
        weapon.Equip();
    }

    private IResource? Balance() => MonoServices.Get<PlayerResources>()?.Resources.Get(Settings.Settings.Type);

    private bool CanPay() => Balance() is { } balance && balance.Balance >= Settings.Settings.Amount;
}
