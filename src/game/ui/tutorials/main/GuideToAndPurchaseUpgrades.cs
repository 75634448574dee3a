using Velmora.Platform;

namespace Velmora;

/// <summary>The step that waits for the player to pay for the upgrade building.</summary>
public sealed class GuideToAndPurchaseUpgrades : GuideState
{
    private readonly MultipleTabsUpgradeBuilding? _upgrade;
    private readonly SpawnedPlayer? _player;

    public GuideToAndPurchaseUpgrades(MultipleTabsUpgradeBuilding? upgrade, int transition)
        : base(transition)
    {
        _upgrade = upgrade;
        _player = MonoServices.Get<SpawnedPlayer>();
    }

    public override void Check()
    {
        // A building that has not woken yet, on a land still for sale, has no machine to be built in.
        if (_upgrade.Exists() && _upgrade!.Parts is not null && _upgrade!.IsBuilt)
            Transition();
    }
}
