using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// An owner's balances, one per resource type found in a content folder. The types outside the exceptions
/// list are the crystals: their sum is what fills the bag, under one shared, saved maximum.
/// </summary>
public sealed class Resources : IDisposable, IHaveMaximumStorage
{
    private const string MaximumKey = "Resources_Maximum";

    private readonly Dictionary<ResourceType, IResource> _dictionary = new(ReferenceEqualityComparer.Instance);
    private readonly List<IResource> _current = [];
    private readonly IIntPersistence _intPersistence;
    private readonly ResourcesDatabase<ResourceType> _database;
    private readonly Transform? _transform;
    private readonly ResourceType? _goldType;
    private readonly ResourceType[] _exceptions;

    public Resources(
        BalanceProvider? starting,
        ResourceType? goldType,
        Transform? transform,
        string folder,
        string path,
        int maximum,
        ResourceType[]? exceptions
    )
    {
        _exceptions = exceptions ?? [];
        _goldType = goldType;
        _transform = transform;
        _database = new ResourcesDatabase<ResourceType>(folder);
        _intPersistence = new PreferencesIntPersistence(MaximumKey, maximum);
        // The bag only grows: a stored maximum below the one it starts with is none that play wrote.
        Maximum = Math.Max(maximum, _intPersistence.Load());
        foreach (var type in _database.Data)
        {
            if (_dictionary.ContainsKey(type))
            {
                Warnings.Log("Resource Already Exists. Not Adding To Dictionary. Must Fix.");
                continue;
            }
            var resource = new Resource(type, starting, path);
            resource.OnUpdated += Updated;
            resource.OnAddedObj += AddedObj;
            resource.OnAddedFrom += AddedFrom;
            resource.OnAddedObjGain += AddedObjGain;
            resource.OnRemoved += Removed;
            _dictionary[type] = resource;
            _current.Add(resource);
        }
    }

    public event Action<IResource>? OnUpdated;
    public event Action<IResource>? OnGained;
    public event Action<int>? OnRemoved;
    public event Action<IResource, int>? OnAddedObjectGain;
    public event Action<IResource, Transform>? OnAddedFrom;

    /// <summary>Every gain of every registry: the resource, the amount and where the owner stood.</summary>
    public static event Action<IResource, int, Vector3>? OnStaticGained;

    /// <summary>The balances in the order the content loader gave their types.</summary>
    public IReadOnlyList<IResource> Current => _current;

    public int Maximum { get; private set; }

    public int Crystals => CalculateBalanceExceptGold();

    /// <summary>Negative when the crystals exceed the maximum.</summary>
    public int SpaceLeft => Maximum - Crystals;

    public float Percentage => Maximum == 0 ? 0f : Math.Clamp((float)Crystals / Maximum, 0f, 1f);

    private static ILogger Warnings => Debugger.Logger<WarningLogger>();

    public IResource? Get(ResourceType? type)
    {
        if (type is not null && _dictionary.TryGetValue(type, out var resource))
            return resource;
        Warnings.Log("Resource Doesn't Exist. Returning Null. Must Fix.");
        return null;
    }

    /// <summary>The first balance whose type carries this name; nothing, without a warning, when none does.</summary>
    public IResource? Get(string name) => _current.Find(r => r.Get().Name == name);

    public int CalculateBalanceExceptGold()
    {
        var sum = 0L;
        foreach (var resource in GetAllExcept(_exceptions))
            sum += resource.Balance;
        return (int)Math.Min(sum, int.MaxValue);
    }

    public bool GetHasReachedMaximum() => Crystals >= Maximum;

    /// <summary>False for an exception type, which never fills the bag.</summary>
    public bool GetHasReachedMaximum(ResourceType type) => !IsException(type) && Crystals >= Maximum;

    public bool GetHasReachedSpecified(int amount) => Crystals >= amount;

    public bool GoldPlusCrystalsMoreEqual(int amount) => (long)GoldBalance + Crystals >= amount;

    public bool GoldLess(int amount) => GoldBalance < amount;

    public bool IsGold(ResourceType? type) => type is not null && ReferenceEquals(type, _goldType);

    public List<IResource> GetAllExcept(ResourceType[] exceptions) =>
        _current.FindAll(r => Array.IndexOf(exceptions, r.Get()) < 0);

    public List<IResource> GetAllCrystals() => GetAllExcept(_exceptions);

    /// <summary>Empties every crystal balance; gold and the other exceptions stay.</summary>
    public void ResetAllExceptGold()
    {
        foreach (var resource in GetAllCrystals())
            resource.Balance = 0;
    }

    public void IncreaseMaximum(int amount)
    {
        Maximum = Resource.Clamped((long)Maximum + amount);
        _intPersistence.Save(Maximum);
    }

    public void Load()
    {
        foreach (var resource in _current)
            resource.Load();
    }

    public void Save()
    {
        foreach (var resource in _current)
            resource.Save();
    }

    /// <summary>Whether any balance is above 0.</summary>
    public bool Contains() => _current.Exists(r => r.Balance > 0);

    /// <summary>Moves every positive balance into the given registry, type by type.</summary>
    public void AddTo(Resources resources)
    {
        foreach (var resource in _current)
        {
            var balance = resource.Balance;
            if (balance <= 0)
                continue;
            resource.Remove(balance);
            resource.Save();
            resources.Get(resource.Get())?.Add(balance);
        }
    }

    public void Dispose()
    {
        foreach (var resource in _current)
        {
            resource.OnUpdated -= Updated;
            resource.OnAddedObj -= AddedObj;
            resource.OnAddedFrom -= AddedFrom;
            resource.OnAddedObjGain -= AddedObjGain;
            resource.OnRemoved -= Removed;
        }
    }

    private bool IsException(ResourceType type) => Array.IndexOf(_exceptions, type) >= 0;

    private int GoldBalance => Get(_goldType)?.Balance ?? 0;

    private void Updated(IResource resource) => OnUpdated?.Invoke(resource);

    private void AddedObj(IResource resource) => OnGained?.Invoke(resource);

    private void AddedFrom(IResource resource, Transform from) => OnAddedFrom?.Invoke(resource, from);

    private void AddedObjGain(IResource resource, int amount)
    {
        OnStaticGained?.Invoke(resource, amount, _transform.Exists() ? _transform!.Position : Vector3.Zero);
        OnAddedObjectGain?.Invoke(resource, amount);
    }

    private void Removed(int amount) => OnRemoved?.Invoke(amount);
}
