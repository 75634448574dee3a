namespace Velmora;

/// <summary>Publishes the player upgrade building while it is built, so that attacks can read its combo level.</summary>
public sealed class UnlockedSpecifiedBuildings : MonoService
{
    public MultipleTabsUpgradeBuilding? PlayerUpgradeBuilding { get; set; }

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }
}
