namespace Velmora;

/// <summary>A resource type and the stacked piece that shows it. Nothing reads it.</summary>
public sealed class PlaceableObjectTypeGroup
{
    public ResourceType? Type;

    public PlaceableObject? Reference;
}
