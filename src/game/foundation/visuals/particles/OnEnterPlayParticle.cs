using Velmora.Platform;

namespace Velmora;

/// <summary>Restarts its effect from the beginning whenever anything enters its trigger.</summary>
public sealed class OnEnterPlayParticle : Component
{
    private ParticleSystem? _particle;

    protected override void Awakened() => _particle = GetComponent<ParticleSystem>();

    protected override void TriggerEntered(Collider other)
    {
        if (!_particle.Exists())
            return;
        _particle.StopAndClear();
        _particle.Play();
    }
}
