using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The mega bomb's damage raised by an amount: shown in the pop-up, which plays its sound and changes nothing.
/// </summary>
public sealed class QuestRewardMegaBombDamageUpgrade : PlayerQuestReward
{
    /// <summary>The amount the damage would grow by.</summary>
    [Authored]
    private float _increaseDamageBy = 1f;

    public override string Description => "+" + _increaseDamageBy.ToString(CultureInfo.InvariantCulture);

    public override void PretendClaim() => OpenPopup();

    /// <summary>Plays the sound and changes nothing: the mega bomb keeps its damage.</summary>
    public override void Claim() => PlayAudio();
}
