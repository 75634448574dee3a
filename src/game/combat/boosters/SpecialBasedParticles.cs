using Velmora.Platform;

namespace Velmora;

/// <summary>Particles that play while gold mode is on.</summary>
public sealed class SpecialBasedParticles : ParticlesWhile
{
    private SpecialRegularEvent? _event;

    protected override void Awakened() => _event = MonoServices.Get<SpecialRegularEvent>();

    protected override bool ShouldPlay() => _event.Exists() && _event.IsGold;
}
