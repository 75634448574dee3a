namespace Velmora;

/// <summary>What a choice builds: the kind placed and its build price.</summary>
public sealed class TowerTypePurchaseSettings
{
    /// <summary>The kind to build.</summary>
    public TowerType? Type;

    /// <summary>The build price: a resource and an amount.</summary>
    public ResourceTypeIntGroup Settings = new();
}
