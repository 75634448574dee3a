namespace Velmora.Platform;

/// <summary>How the particles of the system on the same object are drawn.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    /// <summary>The largest a particle is drawn, as a share of the screen's height.</summary>
    [Authored]
    private float _maxParticleSize = 0.5f;

    private ParticleSystem? _system;

    /// <inheritdoc cref="_maxParticleSize"/>
    public float MaxParticleSize
    {
        get => _maxParticleSize;
        set => _maxParticleSize = value;
    }

    public ParticleSystem? System => _system ??= GetComponent<ParticleSystem>();

    public override Bounds WorldBounds
    {
        get
        {
            var particles = System is { } s ? s.Particles : default;
            if (particles.IsEmpty)
                return new Bounds(Transform.Position, default);
            var bounds = new Bounds(particles[0].Position, default);
            foreach (var p in particles)
                bounds = bounds.Encapsulate(new Bounds(p.Position, new System.Numerics.Vector3(p.CurrentSize * 0.5f)));
            return bounds;
        }
    }
}
