/*
 * Only a purchase runs Apply; loading a saved level does not, so each storage has to keep its own
 * raised maximum.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Raises the maximum of one or more storages; without any, the player's bag.</summary>
public sealed class CapacityUpgrade(
    string name,
    ResourceType? type,
    UpgradeRequirementSettings[] settings,
    IHaveMaximumStorage[]? storages
) : Upgrade(name, type, settings, 0)
{
    private IHaveMaximumStorage[]? _storages = storages;

    public override float GetCurrent() => Storages().Length > 0 ? Storages()[0].Maximum : 0f;

    public override string GetUpgradeName() => "Capacity_Upgraded";

    protected override void Apply(UpgradeRequirementSettings row)
    {
        // Halves round to even, so an increase of 2.5 adds 2.
        var increase = Maths.RoundToInt(row.Increase);
        foreach (var storage in Storages())
            storage.IncreaseMaximum(increase);
    }

    private IHaveMaximumStorage[] Storages()
    {
        // An empty result is looked up again on the next call, so the bag is found once
        // PlayerResources is available.
        if (_storages is null || _storages.Length == 0)
        {
            var bag = MonoServices.Get<PlayerResources>()?.Resources;
            _storages = bag is null ? [] : [bag];
        }
        return _storages;
    }
}
