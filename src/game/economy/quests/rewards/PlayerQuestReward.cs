using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A reward that keeps its quest owner, the drop point and the spawned player when it is readied; the kinds
/// add what they grant through.
/// </summary>
public abstract class PlayerQuestReward : QuestReward
{
    protected Component? _behaviour;
    protected Transform? _transform;
    protected SpawnedPlayer? _spawnedPlayer;

    public override void Initialize(Component behaviour, Transform? transform)
    {
        _behaviour = behaviour;
        _transform = transform;
        _spawnedPlayer = MonoServices.Get<SpawnedPlayer>();
        Initialized();
    }

    /// <summary>The kind's own readying; nothing by default.</summary>
    protected virtual void Initialized() { }

    /// <summary>Opens the claim pop-up with this reward, when the scene has one.</summary>
    protected void OpenPopup() => MonoServices.Get<UI_NewObjectClaim>()?.Get(this);
}
