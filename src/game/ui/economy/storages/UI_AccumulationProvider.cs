namespace Velmora;

/// <summary>The static yield description template of each resource.</summary>
public sealed class UI_AccumulationProvider : ObjectProvider<ResourceType, UI_Accumulation> { }
