using Velmora.Platform;

namespace Velmora;

/// <summary>A trigger that breaks the harvests a harvester runs into, with a sound.</summary>
public sealed class HarvestHit : Component
{
    /// <summary>The sound played on each break.</summary>
    [Authored]
    private Audio? _audio;

    private IHarvester? _harvester;

    public void Initialize(IHarvester harvester) => _harvester = harvester;

    protected override void TriggerEntered(Collider other)
    {
        if (_harvester is null || other.SceneObject.GetComponent<IHarvestable>() is not { Harvestable: true } target)
            return;
        target.Harvest(_harvester, true);
        _audio?.Get<Audio>(true).Play();
    }
}
