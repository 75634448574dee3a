using Velmora.Platform;

namespace Velmora;

/// <summary>Particles that play while a condition holds and stop, cleared, when it no longer does.</summary>
public abstract class ParticlesWhile : Component
{
    /// <summary>The particles played and stopped.</summary>
    [Authored]
    private ParticleSystem? _particles;

    /// <summary>Whether the particles should be playing this frame.</summary>
    protected abstract bool ShouldPlay();

    protected override void Frame()
    {
        if (!_particles.Exists())
            return;
        if (ShouldPlay())
        {
            if (!_particles.IsPlaying)
                _particles.Play();
        }
        else if (_particles.IsPlaying)
            _particles.StopAndClear();
    }
}
