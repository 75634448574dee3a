namespace Velmora.Platform;

/// <summary>Emits, moves and kills particles; simulated off screen and without a window.</summary>
public sealed class ParticleSystem : Component
{
    private LiveParticle[] _particles = [];
    private int _count;

    /// <summary>The live particles in a stable order, world space.</summary>
    public ReadOnlySpan<LiveParticle> Particles => _particles.AsSpan(0, _count);
}
