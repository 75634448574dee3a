using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A balance kept only in memory, back to 0 whenever every preference is deleted. Nothing in the game
/// constructs one; its capacity members are not implemented.
/// </summary>
public sealed class OwnedResource : IResource
{
    private float _multiplier = 1f;
    private int _balance;

    public OwnedResource(ResourceType type)
    {
        Type = type;
        if (MonoServices.Get<SaveManager>() is { } saves)
            saves.OnDeleted += Reset;
    }

    public ResourceType Type { get; }

    /// <summary>How many times <see cref="IncreaseAmount"/> ran.</summary>
    public int Amount { get; set; }

    public event Action<IResource>? OnUpdated;
    public event Action<int>? OnAdded;
    public event Action<IResource>? OnAddedObj;
#pragma warning disable CS0067 // part of the balance contract; an unsaved balance never raises them
    public event Action<IResource, int>? OnAddedObjGain;
    public event Action<IResource, Transform>? OnAddedFrom;
    public event Action<int>? OnRemoved;
#pragma warning restore CS0067
    public event Action<float>? OnMultiplierUpdated;

    public bool HasReachedMaximum => throw new NotImplementedException();

    public int SpaceLeft => throw new NotImplementedException();

    public int MaxBalance
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void IncreaseMaximum(int amount) => throw new NotImplementedException();

    public ResourceType Get() => Type;

    public int Balance
    {
        get => _balance;
        set
        {
            _balance = Math.Max(0, value);
            OnUpdated?.Invoke(this);
        }
    }

    public float Multiplier
    {
        get => _multiplier;
        set
        {
            _multiplier = Math.Max(1f, value);
            OnMultiplierUpdated?.Invoke(_multiplier);
        }
    }

    /// <summary>Does nothing: the balance is not stored.</summary>
    public void Load() { }

    /// <summary>Does nothing: the balance is not stored.</summary>
    public void Save() { }

    public void Add(int amount)
    {
        Balance = Resource.Clamped((long)_balance + amount);
        OnAdded?.Invoke(amount);
        OnAddedObj?.Invoke(this);
    }

    /// <summary>Does nothing.</summary>
    public void Add(int amount, Transform from) { }

    public void Remove(int amount) => Balance = Resource.Clamped((long)_balance - amount);

    public void Reset() => Balance = 0;

    public void IncreaseAmount() => Amount += 1;
}
