using Velmora.Platform;

namespace Velmora;

/// <summary>One balance of one resource type, with the events that announce its changes.</summary>
public interface IResource
{
    ResourceType Get();

    event Action<IResource>? OnUpdated;

    /// <summary>The added amount.</summary>
    event Action<int>? OnAdded;

    event Action<IResource>? OnAddedObj;

    /// <summary>The resource and the added amount.</summary>
    event Action<IResource, int>? OnAddedObjGain;

    /// <summary>The new multiplier.</summary>
    event Action<float>? OnMultiplierUpdated;

    /// <summary>The resource and the transform the amount came from.</summary>
    event Action<IResource, Transform>? OnAddedFrom;

    /// <summary>The requested amount, also when less was there.</summary>
    event Action<int>? OnRemoved;

    void Load();

    void Save();

    int Balance { get; set; }

    float Multiplier { get; set; }

    void Add(int amount);

    void IncreaseAmount();

    void Add(int amount, Transform from);

    void Remove(int amount);

    void Reset();
}
