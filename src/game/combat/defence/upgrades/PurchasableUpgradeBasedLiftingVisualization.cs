using Velmora.Platform;

namespace Velmora;

/// <summary>Lifts a part of a tower from its first position to its last as the upgrade nears its top level.</summary>
public sealed class PurchasableUpgradeBasedLiftingVisualization(
    PurchasableUpgrade purchasable,
    LiftingVisualizationSettings lifting
) : PurchasableUpgradeBasedVisualization(purchasable)
{
    private readonly LiftingVisualizationSettings _lifting = lifting;

    public override void UpdateVisualization()
    {
        if (!_lifting._transform.Exists())
            return;
        var from = _lifting._settings.From;
        var to = _lifting._settings.To;
        _lifting._transform!.LocalPosition = from + (to - from) * Math.Clamp(_purchasable.Percentage, 0f, 1f);
    }
}
