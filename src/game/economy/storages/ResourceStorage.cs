using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One resource type inside a composite storage: a saved fractional amount, never clamped by the storage
/// itself, under the composite's shared maximum.
/// </summary>
public sealed class ResourceStorage
{
    private readonly RecordPersistence<ResourceStorageData> _persistence;
    private readonly CompositeResourceStorage _compositeStorage;
    private ResourceStorageData _data;

    /// <summary>Reads the amount stored under the owner's path and the type's asset text, or the row's starting amount.</summary>
    public ResourceStorage(ResourceStorageSettings settings, string path, CompositeResourceStorage owner)
    {
        _compositeStorage = owner;
        Resource = settings.Resource;
        _data = new ResourceStorageData(settings.Starting);
        // The key holds the asset's engine text, file name and class, which stored saves already use.
        _persistence = new RecordPersistence<ResourceStorageData>(
            path + "_" + settings.Resource + "_ResourceStorage",
            _data
        );
        Load();
    }

    public ResourceType? Resource { get; }

    public float Current { get; private set; }

    public event Action<ResourceStorage>? OnUpdated;

    public float Percentage => _compositeStorage.Maximum == 0 ? 0f : Math.Clamp(Current / Maximum(), 0f, 1f);

    public float Maximum() => _compositeStorage.Maximum;

    public void Load()
    {
        _data = _persistence.Load();
        Current = _data.Current;
    }

    public void Save()
    {
        _data.Current = Current;
        _persistence.Save(_data);
    }

    public void Add(float amount)
    {
        Current += amount;
        Changed();
    }

    public void Remove(float amount)
    {
        Current -= amount;
        Changed();
    }

    public void RemoveAll()
    {
        Current = 0f;
        Changed();
    }

    /// <summary>Writes the amount and saves it without telling anyone.</summary>
    public void Set(float value)
    {
        Current = value;
        Save();
    }

    public void TransferFrom(ResourceStorage other)
    {
        Add(other.Current);
        other.RemoveAll();
    }

    /// <summary>Saves and announces the storage; the capacity lives in the composite, so the percentage is not used.</summary>
    public void IncreaseCapacity(float percentage) => Changed();

    /// <summary>Does nothing: a storage is emptied through <see cref="GiveToPlayer"/>.</summary>
    public void Claim() { }

    /// <summary>Deletes the saved amount; the amount in memory stays.</summary>
    public void Restart() => _persistence.DeleteSaves();

    /// <summary>Moves as much as the player's bag has room for into the player's balance of this type.</summary>
    public void GiveToPlayer()
    {
        var resources = MonoServices.Get<PlayerResources>()?.Resources;
        var resource = resources?.Get(Resource);
        if (resources is null || resource is null)
            return;
        var amount = Math.Min(resources.Maximum - resources.Crystals, Current);
        if (amount <= 0f)
            return;
        resource.Add(Maths.RoundToInt(amount));
        Remove(amount);
    }

    private void Changed()
    {
        Save();
        OnUpdated?.Invoke(this);
    }
}
