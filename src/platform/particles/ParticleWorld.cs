namespace Velmora.Platform;

/// <summary>Simulates every playing particle system of a scene, with or without a window.</summary>
public sealed class ParticleWorld
{
    private readonly Scene _scene;

    internal ParticleWorld(Scene scene) => _scene = scene;

    internal void Step(float scaledDelta, float unscaledDelta) { }
}
