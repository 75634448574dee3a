using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The working state of a storage building: it keeps what the workers bring, shows it on shelves that grow
/// with the container upgrades, and hands it all to the player who walks in.
/// </summary>
public sealed class StorageState : State, IDisposable
{
    /// <summary>What a storage must hold before the player's visit empties it.</summary>
    private const int LeastToGive = 2;

    /// <summary>The container levels by which a shelf takes its second and third stage, past its own number.</summary>
    private const int SecondStageAfter = 9;

    private const int ThirdStageAfter = 18;

    /// <summary>The first shelves take the full-size stage meshes, the rest the smaller ones.</summary>
    private const int FullSizeShelves = 3;

    private readonly ConstructionState _constructionState;
    private readonly StorageBuilding _storageBuilding;
    private readonly StorageBuildings? _buildings;
    private readonly PlayerDetection? _detection;
    private readonly WorkerUpgradeBuilding? _workerBuilding;
    private readonly ExchangerStackingInventory?[] _inventories;
    private readonly Mesh? _stage2;
    private readonly Mesh? _stage3;
    private readonly Mesh? _stage2Smaller;
    private readonly Mesh? _stage3Smaller;

    public StorageState(
        ConstructionState constructionState,
        CompositeResourceStorageSettings storageSettings,
        StorageBuilding storageBuilding,
        PlayerDetection? detection,
        ExchangerStackingInventory?[] inventories,
        WorkerUpgradeBuilding? workerBuilding,
        Mesh? stage2,
        Mesh? stage3,
        Mesh? stage2Smaller,
        Mesh? stage3Smaller
    )
    {
        _constructionState = constructionState;
        _storageBuilding = storageBuilding;
        _detection = detection;
        _inventories = inventories;
        _workerBuilding = workerBuilding;
        _stage2 = stage2;
        _stage3 = stage3;
        _stage2Smaller = stage2Smaller;
        _stage3Smaller = stage3Smaller;
        _buildings = MonoServices.Get<StorageBuildings>();
        Storage = new CompositeResourceStorage(storageSettings, "Storage_Building");
        Storage.OnAdded += AddToVisuals;
        if (_detection.Exists())
            _detection!.OnEntered += Check;
    }

    public CompositeResourceStorage Storage { get; set; }

    public override void Begin(bool starting)
    {
        _constructionState.Construct();
        _buildings?.Add(_storageBuilding);
    }

    /// <summary>The shelves: one shown per container level bought, each growing a stage 9 and 18 levels later.</summary>
    public override void Tick()
    {
        var count = ContainerLevels();
        for (var b = 0; b < _inventories.Length; b++)
        {
            var shelf = Shelf(b);
            if (shelf is null)
                continue;
            shelf.SetActive(count >= b);
            Mesh? mesh = null;
            if (count >= b + ThirdStageAfter)
                mesh = b < FullSizeShelves ? _stage3 : _stage3Smaller;
            else if (count >= b + SecondStageAfter)
                mesh = b < FullSizeShelves ? _stage2 : _stage2Smaller;
            if (mesh is not null && shelf.TryGetComponent<MeshFilter>(out var filter))
                filter.Mesh = mesh;
        }
    }

    public override void End()
    {
        _constructionState.Reset();
        _buildings?.Remove(_storageBuilding);
    }

    /// <summary>The player walked in: the shelves empty towards the player and the stock moves to its bag.</summary>
    public void Check()
    {
        if (Storage.Current < LeastToGive)
            return;
        var resources = MonoServices.Get<PlayerResources>()?.Resources;
        if (resources is not null && !resources.GetHasReachedMaximum())
        {
            var player = MonoServices.Get<SpawnedPlayer>()?.Player;
            foreach (var inventory in ShownShelves())
            {
                // Without a player to fly to, the pieces are handed over where they stand.
                if (player.Exists())
                    inventory.ThrowAll([player!.SceneObject], true);
                else
                    inventory.Clear();
            }
        }
        Storage.GiveToPlayer();
    }

    /// <summary>An addition to the storage shows on the first shown shelf with room, and on no other.</summary>
    public void AddToVisuals(ResourceType? type, int amount)
    {
        var resource = MonoServices.Get<PlayerResources>()?.Resources.Get(type);
        if (resource is null)
            return;
        foreach (var inventory in ShownShelves())
        {
            if (inventory.ReachedStorageMaximum(Storage))
                continue;
            inventory.AddStorageToData(Storage, resource, amount);
            return;
        }
    }

    /// <summary>Drops the listeners and leaves the list of storages, without resetting the site.</summary>
    public void Dispose()
    {
        _buildings?.Remove(_storageBuilding);
        Storage.OnAdded -= AddToVisuals;
        if (_detection.Exists())
            _detection!.OnEntered -= Check;
    }

    private int ContainerLevels()
    {
        var upgrades = _workerBuilding.Exists() ? _workerBuilding!.BuildingState : null;
        return upgrades is null ? 0 : upgrades.ContainerA.Index + upgrades.ContainerB.Index + upgrades.Basement.Index;
    }

    private SceneObject? Shelf(int index)
    {
        var inventory = _inventories[index];
        return inventory.Exists() ? inventory!.Transform.Parent?.SceneObject : null;
    }

    private IEnumerable<ExchangerStackingInventory> ShownShelves()
    {
        for (var b = 0; b < _inventories.Length; b++)
        {
            if (Shelf(b) is { ActiveSelf: true })
                yield return _inventories[b]!;
        }
    }
}
