using Velmora.Platform;

namespace Velmora;

/// <summary>Something a harvester can break by touching it.</summary>
public interface IHarvestable
{
    Transform Transform { get; }

    bool Harvestable { get; }

    void Harvest(IHarvester harvester, bool isPlayer);
}
