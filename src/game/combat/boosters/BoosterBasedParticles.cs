using Velmora.Platform;

namespace Velmora;

/// <summary>Particles that play while any booster is active.</summary>
public sealed class BoosterBasedParticles : ParticlesWhile
{
    private Boosters? _boosters;

    protected override void Awakened() => _boosters = MonoServices.Get<Boosters>();

    protected override bool ShouldPlay() => _boosters.Exists() && _boosters.AnyAvailable();
}
