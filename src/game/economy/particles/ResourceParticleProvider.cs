namespace Velmora;

/// <summary>The pick-up burst of each resource type.</summary>
public sealed class ResourceParticleProvider : ObjectProvider<ResourceType, Particle> { }
