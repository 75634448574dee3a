using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>Free levels of one stat of the four-upgrade building, granted when the pop-up is confirmed.</summary>
public sealed class QuestRewardStatsUpgrade : PlayerQuestReward
{
    /// <summary>The stat raised.</summary>
    [Authored]
    private StatsUpgradeType _type;

    /// <summary>How many levels it is raised by.</summary>
    [Authored]
    private int _levels = 1;

    private MultipleUpgradeBuilding? _building;

    public override string Description => "+" + _levels.ToString(CultureInfo.InvariantCulture);

    protected override void Initialized() => _building = Scene.Current?.FindFirst<MultipleUpgradeBuilding>();

    public override void PretendClaim() => OpenPopup();

    public override void Claim()
    {
        if (!_building.Exists())
        {
            Debugger
                .Logger<WarningLogger>()
                .Log("Quest Reward Stats Upgrade :: No Upgrade Building In The Scene. Must Fix.");
            return;
        }
        for (var i = 0; i < _levels; i++)
            _building!.PurchaseFree(_type);
        PlayAudio();
    }
}
