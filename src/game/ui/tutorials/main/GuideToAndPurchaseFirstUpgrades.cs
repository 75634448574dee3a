using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The step of the first upgrade: the window's hand points at the Blade row while the player has the gold the
/// tutorial asks for, and the step ends once Blade has been bought.
/// </summary>
public sealed class GuideToAndPurchaseFirstUpgrades : GuideState
{
    /// <summary>The gold at which the hand shows; the tutorial's own amount, not the row's price.</summary>
    private const int HandAmount = 70;

    private readonly MultipleTabsUpgradeBuilding? _upgrade;
    private readonly SpawnedPlayer? _player;
    private readonly UI_MultipleTabsUpgradeBuilding? _ui_tabs;
    private readonly ResourceType? _type;
    private readonly PlayerResources? _resources;

    public GuideToAndPurchaseFirstUpgrades(MultipleTabsUpgradeBuilding? upgrade, ResourceType? type, int transition)
        : base(transition)
    {
        _upgrade = upgrade;
        _type = type;
        _player = MonoServices.Get<SpawnedPlayer>();
        _ui_tabs = MonoServices.Get<UI_MultipleTabsUpgradeBuilding>();
        _resources = MonoServices.Get<PlayerResources>();
    }

    public override void Check()
    {
        SetHand(BalanceOf(_resources, _type) >= HandAmount);
        if (_upgrade.Exists() && _upgrade!.BuildingState is { Blade.Index: > 0 })
            Transition();
    }

    public override void End() => SetHand(false);

    private void SetHand(bool shown)
    {
        var hand = _ui_tabs.Exists() ? _ui_tabs!.TutorialHand : null;
        if (hand.Exists())
            hand!.SetActive(shown);
    }
}
