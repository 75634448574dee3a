using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The service harvests and creature deaths hand their experience to; no experience is gained from them.</summary>
public sealed class ExperienceDropper : MonoService
{
    /// <summary>The burst that flies to the experience bar.</summary>
    [Authored]
    private UI_Particle? _prefab;

    /// <summary>The spawned player; nothing reads it.</summary>
    [Authored]
    private SpawnedPlayer? _spawnedPlayer;

    /// <summary>Does nothing.</summary>
    protected override void Initialization() { }

    /// <summary>Does nothing: experience from harvests and kills is not dropped.</summary>
    public void Drop(Vector3 position, int amount) { }

    /// <summary>Flies a burst from the point to the experience bar; it credits nothing on arrival.</summary>
    public void Particles2D(Vector3 from, int amount)
    {
        if (!_prefab.Exists())
            return;
        var target = MonoServices.Get<UI_Experience>()?.Target;
        _prefab
            .Get<UI_Particle>(true)
            .Play(from, target.Exists() ? target.Transform : null, 0.02f, 80f, null, amount, Add);
    }

    /// <summary>Does nothing.</summary>
    public void Add(IResource? resource, int amount) { }
}
