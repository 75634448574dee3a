using Velmora.Platform;

namespace Velmora;

/// <summary>An attackable building that plays a particle when its health runs out.</summary>
public abstract class CollapsingBuilding : AttackableBuilding
{
    /// <summary>Played when its health runs out.</summary>
    [Authored]
    private ParticleSystem? _particle;

    protected override ParticleSystem? Particle => _particle;
}
