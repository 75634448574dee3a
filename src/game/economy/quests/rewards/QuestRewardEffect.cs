using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A world pickup dropped at the player. The quest's claim only plays its sound; the drop runs when a caller
/// runs <see cref="Claim"/> itself.
/// </summary>
public sealed class QuestRewardEffect : PlayerQuestReward
{
    /// <summary>The pickup dropped.</summary>
    [Authored]
    private WorldEffect? _worldEffect;

    private DropTable? _dropTable;

    public override string Description => "";

    protected override void Initialized() => _dropTable = MonoServices.Get<DropTable>();

    public override void PretendClaim() => PlayAudio();

    public override void Claim()
    {
        var player = _spawnedPlayer?.Player;
        if (_dropTable is null || !player.Exists())
        {
            Debugger.Logger<WarningLogger>().Log("Quest Reward Effect :: No Spawned Player Or Drop Table. Must Fix.");
            return;
        }
        _dropTable.Specific(player!.Transform, _worldEffect);
    }
}
