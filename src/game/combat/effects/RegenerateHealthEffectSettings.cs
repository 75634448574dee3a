using Velmora.Platform;

namespace Velmora;

/// <summary>How a creature heals once it has been left alone: authored on the creature.</summary>
public sealed class RegenerateHealthEffectSettings
{
    /// <summary>Seconds to heal from 0 to full; 0 or less heals at once.</summary>
    public float Duration;

    /// <summary>Shown while healing.</summary>
    public ParticleSystem? Particle;
}
