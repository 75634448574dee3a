/*
 * Ties a particle on the same object to the upgrade building's OnUpgraded event while this
 * component is enabled. Enabling subscribes only if the building already has its state, and
 * disabling removes the same handler, so repeated toggling does not stack plays.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Plays its particle whenever the worker upgrade building sells an upgrade.</summary>
public sealed class PlayParticleOnWorkerBuildingUpgraded : Component
{
    /// <summary>Whose sales it shows.</summary>
    [Authored]
    private WorkerUpgradeBuilding? _building;

    private ParticleSystem? _particle;

    protected override void Awakened() => _particle = GetComponent<ParticleSystem>();

    protected override void BecameEnabled()
    {
        if (_building.Exists() && _building!.BuildingState is { } state)
            state.OnUpgraded += Play;
    }

    protected override void BecameDisabled()
    {
        if (_building.Exists() && _building!.BuildingState is { } state)
            state.OnUpgraded -= Play;
    }

    public void Play()
    {
        if (_particle.Exists())
            _particle!.Play();
    }
}
