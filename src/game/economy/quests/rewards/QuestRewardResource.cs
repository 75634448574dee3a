using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>An amount of a resource, dropped at the quest owner's drop point when the pop-up is confirmed.</summary>
public sealed class QuestRewardResource : PlayerQuestReward
{
    /// <summary>What is dropped and how much.</summary>
    [Authored]
    private ResourceDropSettings _settings = new();

    private ResourceDrop? _drop;

    public override string Description => "+" + _settings.Amount.ToString(CultureInfo.InvariantCulture);

    protected override void Initialized()
    {
        _settings.DropPivot = _transform;
        _drop = new ResourceDrop(_behaviour!, _settings.Copy(), false);
    }

    public override void PretendClaim() => OpenPopup();

    public override void Claim()
    {
        if (_drop is null)
        {
            Debugger.Logger<WarningLogger>().Log("Quest Reward Resource :: Claimed Before Initialize. Must Fix.");
            return;
        }
        _drop.Drop(false);
        PlayAudio();
    }
}
