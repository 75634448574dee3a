/*
 * Holds a balance in memory and mirrors it to a stored record. Changes go through the Balance
 * setter, which stores the value before raising OnUpdated; Add and Remove raise their own events
 * after that, so handlers read the new balance. Resources builds one per type and relays its
 * events to its own listeners.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>A saved balance of one resource type, written at every change.</summary>
public sealed class Resource : IResource
{
    private readonly RecordPersistence<ResourceData> _persistence;
    private readonly BalanceProvider? _provider;
    private ResourceData _data;
    private float _multiplier = 1f;
    private int _balance;

    /// <summary>Reads the stored balance under <paramref name="path"/> + the type's name and writes it back.</summary>
    public Resource(ResourceType type, BalanceProvider? starting, string path)
    {
        Type = type;
        _provider = starting;
        // Needs Type and the provider set first, since Starting reads both; this record is the one
        // handed to the persistence along with the key.
        _data = new ResourceData(Starting);
        _persistence = new RecordPersistence<ResourceData>(path + type.Name, _data);
        Load();
    }

    public ResourceType Type { get; }

    public event Action<IResource>? OnUpdated;
    public event Action<int>? OnAdded;
    public event Action<IResource>? OnAddedObj;
    public event Action<IResource, int>? OnAddedObjGain;
    public event Action<float>? OnMultiplierUpdated;
    public event Action<IResource, Transform>? OnAddedFrom;
    public event Action<int>? OnRemoved;

    private int Starting => _provider?.Get(Type) ?? 0;

    public ResourceType Get() => Type;

    public int Balance
    {
        get => _balance;
        set
        {
            _balance = Math.Max(0, value);
            Save();
            OnUpdated?.Invoke(this);
        }
    }

    /// <summary>Never below 1. Nothing in the game writes it; harvestables read it.</summary>
    public float Multiplier
    {
        get => _multiplier;
        set
        {
            // Kept in memory only, and Add does not apply it to the amount.
            _multiplier = Math.Max(1f, value);
            OnMultiplierUpdated?.Invoke(_multiplier);
        }
    }

    public void Load()
    {
        _data = _persistence.Load();
        // Going through the setter writes the record back and raises OnUpdated, even when the
        // value is unchanged.
        Balance = _data.Balance;
    }

    public void Save()
    {
        _data.Balance = _balance;
        _persistence.Save(_data);
    }

    public void Add(int amount)
    {
        // Widened so the sum cannot wrap: 2147483640 + 10 ends at 2147483647, while the events
        // still report 10.
        Balance = Clamped((long)_balance + amount);
        OnAdded?.Invoke(amount);
        OnAddedObjGain?.Invoke(this, amount);
        OnAddedObj?.Invoke(this);
    }

    public void Add(int amount, Transform from)
    {
        Balance = Clamped((long)_balance + amount);
        OnAdded?.Invoke(amount);
        OnAddedObjGain?.Invoke(this, amount);
        // Raised in place of OnAddedObj, so Resources.OnGained stays silent for this overload.
        OnAddedFrom?.Invoke(this, from);
    }

    public void Remove(int amount)
    {
        Balance = Clamped((long)_balance - amount);
        OnRemoved?.Invoke(amount);
    }

    public void Reset()
    {
        // Returns to the starting balance, not 0, and raises no OnRemoved.
        Balance = Starting;
        Save();
    }

    /// <summary>Only saves.</summary>
    public void IncreaseAmount() => Save();

    /// <summary>A sum or difference formed wide, then held within 0 to the largest 32-bit integer.</summary>
    internal static int Clamped(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);
}
