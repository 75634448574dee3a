using System.Numerics;
using Velmora.Game.Tests.Economy;

namespace Velmora.Game.Tests.Level.Workers;

/// <summary>
/// A small harbour built from the game's own templates: walkable water, the worker upgrade building, a storage
/// yard and boat houses wired to one another as a level would place them, all authored built, and crystal
/// harvests to work on. Everything wakes together once the wiring is done.
/// </summary>
internal sealed class Harbour
{
    private readonly SceneObject _holder;

    public Harbour(int boatHouses = 1, MultipleTabsUpgradeRequirementSettings? tables = null)
    {
        World = new DropWorld(bag: 100);
        var services = SceneObject.CreateDetached("Harbour services");
        services.AddComponent<DeleteOnLevelUpdated>();
        services.AddComponent<UnlockedBuildings>();
        services.AddComponent<StorageBuildings>();
        services.AddComponent<HarvestableCrystals>();
        services.AddComponent<HarvestedCrystals>();
        services.AddComponent<UpgradesMilestoneTimestamp>();
        Component.Instantiate(services);

        var ground = new SceneObject("Water") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } };
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        new SceneObject("Walkable").AddComponent<NavigationArea>().With("_size", new Vector3(60f, 10f, 60f));

        _holder = new SceneObject("Harbour");
        _holder.SetActive(false);
        Upgrades = Place<WorkerUpgradeBuilding>("props/buildings/workers/dock_house", new Vector3(-15f, 0f, -15f));
        Storage = Place<StorageBuilding>("props/buildings/storage/storage", new Vector3(15f, 0f, -15f));
        for (var i = 0; i < boatHouses; i++)
        {
            var house = Place<WorkerBuilding>("props/buildings/workers/boat_house", new Vector3(-8f * i, 0f, -20f));
            house
                .With("_constructionType", ConstructionType.Completed)
                .With("_index", i)
                .With("_workerUpgradeBuilding", Upgrades);
            house.GetComponent<UniqueID>()!.uniqueId = "Boat_House_" + i;
            Houses.Add(house);
        }
        Upgrades
            .With("_constructionType", ConstructionType.Completed)
            .With("_storages", new StorageBuilding?[] { Storage })
            .With("_workerBuildings", Houses.Cast<WorkerBuilding?>().ToArray());
        if (tables is not null)
            Upgrades.With("_settings", tables);
        Storage.With("_workerBuilding", Upgrades);
    }

    public DropWorld World { get; }

    public WorkerUpgradeBuilding Upgrades { get; }

    public StorageBuilding Storage { get; }

    public List<WorkerBuilding> Houses { get; } = [];

    public WorkerMultipleTabsBuildingState Tabs => Upgrades.BuildingState!;

    public CompositeResourceStorage Stock => Storage.StorageState!.Storage;

    /// <summary>Wakes the harbour: its buildings start in their working states on the next frame.</summary>
    public void Open() => _holder.SetActive(true);

    public static Harvest Crystal(Vector3 at)
    {
        var harvest = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("props/harvests/crystal_blue"))
            .GetComponent<Harvest>()!;
        harvest.Spawn(at, null, false);
        return harvest;
    }

    /// <summary>The player's truck, standing at a point of the harbour.</summary>
    public Truck Player(Vector3 at)
    {
        var truck = Component
            .Instantiate(ContentLibrary.Current.Load<SceneObject>("vehicles/truck"))
            .GetComponent<Truck>()!;
        truck.Transform.Position = at;
        return truck;
    }

    private T Place<T>(string path, Vector3 at)
        where T : Component
    {
        var thing = Component.Instantiate(ContentLibrary.Current.Load<SceneObject>(path), _holder.Transform);
        thing.Transform.Position = at;
        return thing.GetComponent<T>()!;
    }
}
