namespace Velmora;

/// <summary>The live accumulation row template of each resource; nothing reads it yet.</summary>
public sealed class UI_CurrentAccumulationProvider : ObjectProvider<ResourceType, UI_CurrentAccumulation> { }
