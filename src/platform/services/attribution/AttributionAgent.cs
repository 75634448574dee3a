namespace Velmora.Platform;

/// <summary>The attribution service's own component, on the scene object it lives on for the run.</summary>
public sealed class AttributionAgent : Component { }
