using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The mega bomb's radius raised by an amount: shown in the pop-up, which plays its sound and changes nothing.
/// </summary>
public sealed class QuestRewardMegaBombRadiusUpgrade : PlayerQuestReward
{
    /// <summary>The amount the radius would grow by.</summary>
    [Authored]
    private float _increaseRadiusBy = 1f;

    public override string Description => "+" + _increaseRadiusBy.ToString(CultureInfo.InvariantCulture);

    public override void PretendClaim() => OpenPopup();

    /// <summary>Plays the sound and changes nothing: the mega bomb keeps its radius.</summary>
    public override void Claim() => PlayAudio();
}
