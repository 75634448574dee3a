namespace Velmora;

/// <summary>A slot template for each resource type.</summary>
public sealed class UI_ResourceProvider : ObjectProvider<ResourceType, UI_Resource> { }
