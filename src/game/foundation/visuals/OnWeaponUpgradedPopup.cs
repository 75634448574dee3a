using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Starts its pop animation whenever a weapon upgrade is bought. The animation shows nothing, so neither does this.
/// </summary>
public sealed class OnWeaponUpgradedPopup : Component
{
    /// <summary>The pop started on each purchase.</summary>
    [Authored]
    private InvokableAnimation? _invokableAnimation;

    private Weapons? _weapons;

    protected override void Awakened()
    {
        _weapons = MonoServices.Get<Weapons>();
        if (_weapons.Exists())
            _weapons.OnPurchasedUpgrade += Pop;
    }

    protected override void Destroying()
    {
        if (_weapons is not null)
            _weapons.OnPurchasedUpgrade -= Pop;
    }

    private void Pop() => _invokableAnimation?.Begin();
}
