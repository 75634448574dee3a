namespace Velmora;

/// <summary>A resource type and a whole amount: tower prices and resource offers.</summary>
public sealed class ResourceTypeIntGroup
{
    public ResourceType? Type;
    public int Amount;
}
