using Velmora.Platform;

namespace Velmora;

/// <summary>Plays the effects on its object and below whenever it is shown, and clears them when it is hidden.</summary>
public sealed class OnEnableParticlePlayer : Component
{
    /// <summary>The effects played, collected when it wakes.</summary>
    private ParticleSystem[] _child = [];

    protected override void Awakened() => _child = GetComponentsInChildren<ParticleSystem>();

    protected override void BecameEnabled()
    {
        foreach (var particles in _child)
            if (particles.Exists())
                particles.Play();
    }

    protected override void BecameDisabled()
    {
        foreach (var particles in _child)
            if (particles.Exists())
                particles.StopAndClear();
    }
}
