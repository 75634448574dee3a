using Velmora.Platform;

namespace Velmora;

/// <summary>The storage buildings whose working state runs, where the workers take their loads.</summary>
public sealed class StorageBuildings : MonoService
{
    public List<StorageBuilding> Storages { get; set; } = [];

    /// <summary>Nothing to start.</summary>
    protected override void Initialization() { }

    public void Add(StorageBuilding building)
    {
        if (!Storages.Contains(building))
            Storages.Add(building);
    }

    public void Remove(StorageBuilding building) => Storages.Remove(building);

    /// <summary>The first building with room; when all are full the first one; none when there is none.</summary>
    public StorageBuilding? GetAny()
    {
        foreach (var building in Storages)
        {
            if (building.Exists() && building.StorageState?.Storage is { IsFull: false })
                return building;
        }
        return Storages.Count > 0 ? Storages[0] : null;
    }
}
