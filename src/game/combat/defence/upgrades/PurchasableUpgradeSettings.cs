using Velmora.Platform;

namespace Velmora;

/// <summary>A tower's levelled upgrade: its resource, its button canvas and templates, and the price of each level.</summary>
public sealed class PurchasableUpgradeSettings
{
    /// <summary>The resource the upgrade is paid with.</summary>
    public ResourceType? Type;

    /// <summary>The tower's button canvas, shown while the player is near.</summary>
    public SceneObject? UI_Canvas;

    /// <summary>Where the tower's buttons are placed.</summary>
    public Transform? UI_Holder;

    /// <summary>The upgrade button's template.</summary>
    public UI_PurchasableUpgradeOption? UI_PurchasableUpgradeOption;

    /// <summary>Entry k is the price of reaching level k + 1; entry 0 is never charged.</summary>
    public int[] Costs = [];

    /// <summary>The entry at the index, or the last one past either end.</summary>
    public int CostBasedOnIndex(int index) =>
        index >= 0 && index < Costs.Length ? Costs[index]
        : Costs.Length > 0 ? Costs[^1]
        : 0;

    public PurchasableUpgradeSettings Copy() => (PurchasableUpgradeSettings)MemberwiseClone();
}
