using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The golden sword's damage raised by an amount: it plays its sound at the claim and changes nothing.
/// </summary>
public sealed class QuestRewardGoldenSwordDamageUpgrade : PlayerQuestReward
{
    /// <summary>The amount the damage would grow by.</summary>
    [Authored]
    private float _increaseDamageBy = 1f;

    public override string Description => "+" + _increaseDamageBy.ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays the sound and changes nothing: the golden sword keeps its damage.</summary>
    public override void PretendClaim() => PlayAudio();

    /// <summary>Grants nothing.</summary>
    public override void Claim() { }
}
