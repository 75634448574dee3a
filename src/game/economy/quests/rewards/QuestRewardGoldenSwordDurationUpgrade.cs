using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The golden sword's duration raised by an amount: it plays its sound at the claim and changes nothing.
/// </summary>
public sealed class QuestRewardGoldenSwordDurationUpgrade : PlayerQuestReward
{
    /// <summary>The amount the duration would grow by.</summary>
    [Authored]
    private float _increaseDurationBy = 1f;

    public override string Description => "+" + _increaseDurationBy.ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays the sound and changes nothing: the golden sword keeps its duration.</summary>
    public override void PretendClaim() => PlayAudio();

    /// <summary>Grants nothing.</summary>
    public override void Claim() { }
}
