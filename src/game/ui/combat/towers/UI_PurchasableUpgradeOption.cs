/*
 * Ties a tower and its purchasable upgrade to one button, which draws the upgrade's price and buys
 * it when handled.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>The button over a built tower that buys its next upgrade level, when the player can pay.</summary>
public sealed class UI_PurchasableUpgradeOption : UI_TowerOptionButton
{
    public MonoTower? Tower { get; private set; }

    public PurchasableUpgrade? Purchasable { get; private set; }

    public void Initialize(MonoTower tower, PurchasableUpgrade purchasable)
    {
        Tower = tower;
        Purchasable = purchasable;
        // Drawing comes last because it does nothing until both properties are set.
        UpdateVisualization();
    }

    public override void UpdateVisualization()
    {
        if (!Tower.Exists() || Purchasable is null)
            return;
        Draw(
            Tower!.Type?.OptionIcon,
            Purchasable.Settings.Type?.Sprite,
            Purchasable.MaxReached ? "MAX" : Tower.GetNextPurchaseText()
        );
    }

    public override void Handle()
    {
        // Affordability is asked at the press, not taken from the last drawing, which may be out
        // of date.
        if (Purchasable is not null && Purchasable.CanPurchase)
            Purchasable.Purchase();
    }
}
