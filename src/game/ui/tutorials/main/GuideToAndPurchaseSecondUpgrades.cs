using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The step of the second upgrade: with the gold the tutorial asks for, a hand points at the window's second tab
/// until that page is open, and another at its Bag row; the step ends once Bag has been bought.
/// </summary>
public sealed class GuideToAndPurchaseSecondUpgrades : GuideState
{
    /// <summary>The gold at which the hands show; the tutorial's own amount, not the row's price.</summary>
    private const int HandAmount = 70;

    private readonly MultipleTabsUpgradeBuilding? _upgrade;
    private readonly SpawnedPlayer? _player;
    private readonly UI_MultipleTabsUpgradeBuilding? _ui_tabs;
    private readonly PlayerResources? _resources;
    private readonly ResourceType? _type;

    public GuideToAndPurchaseSecondUpgrades(MultipleTabsUpgradeBuilding? upgrade, ResourceType? type, int transition)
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
        if (BalanceOf(_resources, _type) < HandAmount)
            DisableAll();
        else if (_ui_tabs.Exists())
        {
            if (_ui_tabs!.Tab02.Exists() && _ui_tabs.Tab02!.ActiveSelf)
            {
                SetActive(_ui_tabs.TabTutorialHand, false);
                _ui_tabs.StopAnimation();
            }
            else
            {
                SetActive(_ui_tabs.TabTutorialHand, true);
                _ui_tabs.BeginAnimation();
            }
            SetActive(_ui_tabs.BagTutorialHand, true);
        }
        if (_upgrade.Exists() && _upgrade!.BuildingState is { Bag.Index: > 0 })
            Transition();
    }

    public override void End() => DisableAll();

    public void DisableAll()
    {
        if (!_ui_tabs.Exists())
            return;
        SetActive(_ui_tabs!.BagTutorialHand, false);
        _ui_tabs.StopAnimation();
        SetActive(_ui_tabs.TabTutorialHand, false);
    }

    private static void SetActive(SceneObject? thing, bool active)
    {
        if (thing.Exists())
            thing!.SetActive(active);
    }
}
