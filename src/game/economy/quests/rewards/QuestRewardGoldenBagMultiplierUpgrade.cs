using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The golden bag's multiplier raised by an amount: it plays its sound at the claim and changes nothing.
/// </summary>
public sealed class QuestRewardGoldenBagMultiplierUpgrade : PlayerQuestReward
{
    /// <summary>The amount the multiplier would grow by.</summary>
    [Authored]
    private float _increaseMultiplierBy = 1f;

    public override string Description => "+" + _increaseMultiplierBy.ToString(CultureInfo.InvariantCulture);

    /// <summary>Plays the sound and changes nothing: the golden bag keeps its multiplier.</summary>
    public override void PretendClaim() => PlayAudio();

    /// <summary>Grants nothing.</summary>
    public override void Claim() { }
}
