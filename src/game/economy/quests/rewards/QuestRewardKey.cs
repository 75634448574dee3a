using Velmora.Platform;

namespace Velmora;

/// <summary>A key: it plays its sound at the claim and grants nothing.</summary>
public sealed class QuestRewardKey : QuestReward
{
    public override string Description => "+1";

    /// <summary>Keeps nothing.</summary>
    public override void Initialize(Component behaviour, Transform? transform) { }

    public override void PretendClaim() => PlayAudio();

    /// <summary>Looks the player up and grants nothing.</summary>
    public override void Claim() => MonoServices.Get<SpawnedPlayer>();
}
