/*
 * Switches tower parts on or off by level threshold each time the base class redraws, on a
 * purchase or a tick.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Shows each part of a tower from its upgrade level on.</summary>
public sealed class PurchasableUpgradeBasedGameObjectActivationVisualization(
    PurchasableUpgrade purchasable,
    GameObjectIntGroup?[] groups
) : PurchasableUpgradeBasedVisualization(purchasable)
{
    private readonly GameObjectIntGroup?[] _groups = groups;

    public override void UpdateVisualization()
    {
        foreach (var group in _groups)
        {
            // At level 2, parts with thresholds 1 and 2 show and 3 hides; null groups and missing
            // objects are skipped.
            if (group is not null && group._object.Exists())
                group._object!.SetActive(_purchasable.Level >= group._level);
        }
    }
}
