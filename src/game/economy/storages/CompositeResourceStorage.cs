using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The resources kept in a place of the world (a storage building, a worker's load, the pot): one saved
/// fractional amount per resource type under one shared, saved maximum.
/// </summary>
public sealed class CompositeResourceStorage : IHaveMaximumStorage, IDisposable
{
    private readonly IIntPersistence _persistence;
    private readonly string _path;

    /// <summary>Reads the maximum saved under <paramref name="path"/> and builds a storage per row.</summary>
    public CompositeResourceStorage(CompositeResourceStorageSettings settings, string path)
    {
        _persistence = new PreferencesIntPersistence(path + "_Resources_Maximum", settings.Maximum);
        Load();
        _path = path;
        Switch(settings);
    }

    /// <summary>Raised at every announced change of a storage while the composite is full.</summary>
    public event Action? OnReceivedAll;

    public event Action<ResourceType?, int>? OnAdded;

    public int Maximum { get; private set; }

    public ResourceStorage[] Storages { get; private set; } = [];

    /// <summary>The sum of the storages, rounded to the nearest whole number (halves to even).</summary>
    public int Current => Maths.RoundToInt(Sum);

    public bool IsFull => CalculateIsFull();

    public float Leftovers => CalculateLeftovers();

    public float Percentage => CalculatePercentage();

    private float Sum
    {
        get
        {
            var sum = 0f;
            foreach (var storage in Storages)
                sum += storage.Current;
            return sum;
        }
    }

    public void Load() => Maximum = _persistence.Load();

    public void Save() => _persistence.Save(Maximum);

    /// <summary>Rebuilds the storages from other rows; the shared maximum stays the one loaded.</summary>
    public void Switch(CompositeResourceStorageSettings settings)
    {
        Dispose();
        Storages = new ResourceStorage[settings.Settings.Length];
        for (var i = 0; i < Storages.Length; i++)
        {
            Storages[i] = new ResourceStorage(settings.Settings[i], _path, this);
            Storages[i].OnUpdated += CheckProgression;
        }
    }

    public bool CalculateIsFull() => Current >= Maximum;

    public int CalculateLeftovers() => Maximum - Current;

    /// <summary>The unrounded sum over the maximum, within 0 to 1.</summary>
    public float CalculatePercentage() => Maximum == 0 ? 0f : Math.Clamp(Sum / Maximum, 0f, 1f);

    public void IncreaseMaximum(int amount)
    {
        Maximum += amount;
        Save();
    }

    /// <summary>Adds what fits under the maximum to every storage of the type; nothing when the composite is full.</summary>
    public void Add(ResourceType? type, float amount)
    {
        // A full or overfull composite must not take stock away through a negative room.
        var room = Maximum - Current;
        if (room <= 0)
            return;
        var added = Math.Min(room, amount);
        foreach (var storage in Storages)
        {
            if (ReferenceEquals(storage.Resource, type))
                storage.Add(added);
        }
    }

    /// <summary>Adds the whole amount to every storage of the type, past the maximum too.</summary>
    public void AddToSpecific(ResourceType? type, float amount)
    {
        if (amount <= float.Epsilon || !Holds(type))
            return;
        foreach (var storage in Storages)
        {
            if (ReferenceEquals(storage.Resource, type))
                storage.Add(amount);
        }
        OnAdded?.Invoke(type, Maths.RoundToInt(amount));
    }

    /// <summary>
    /// Takes what fits from another composite, type by type, and empties it: what did not fit, and the types
    /// this composite lacks, are lost.
    /// </summary>
    public void TransferFrom(CompositeResourceStorage other)
    {
        if (IsFull)
            return;
        foreach (var storage in other.Storages)
            AddToSpecific(storage.Resource, Math.Min(Maximum - Current, storage.Current));
        other.SetAll(0f);
    }

    public bool CanTransferFromStorageAny(CompositeResourceStorage from) =>
        Array.Exists(from.Storages, s => Holds(s.Resource));

    public List<ResourceStorage> GetNotFullStorages() => [.. Storages];

    public void SetAll(float value)
    {
        foreach (var storage in Storages)
            storage.Set(value);
    }

    public void GiveToPlayer()
    {
        foreach (var storage in Storages)
            storage.GiveToPlayer();
    }

    /// <summary>Deletes the saved amounts; the amounts in memory stay until the next <see cref="Switch"/>.</summary>
    public void Restart()
    {
        foreach (var storage in Storages)
            storage.Restart();
    }

    public void CheckProgression(ResourceStorage storage)
    {
        if (Percentage >= 1f)
            OnReceivedAll?.Invoke();
    }

    public void Dispose()
    {
        foreach (var storage in Storages)
            storage.OnUpdated -= CheckProgression;
    }

    private bool Holds(ResourceType? type) => Array.Exists(Storages, s => ReferenceEquals(s.Resource, type));
}
