/*
 * Supplies the knight-keeping working state and the upgrade texts to the tower base, which runs
 * construction, payment and levels. The base calls GetState once while initializing, and the
 * resulting state reads Setting again as it works, so a bought level applies without a new state.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>The tower that keeps its level's number of knights alive around its spawn points.</summary>
public sealed class KnightsTower : MonoTower
{
    /// <summary>One entry per upgrade level.</summary>
    [Authored]
    private KnightsSettings[] _knightSettings = [];

    public KnightsSettings Setting => AtLevel(_knightSettings, Purchasable.LevelIndex);

    public KnightsSettings NextSetting => AtLevel(_knightSettings, Purchasable.LevelIndex + 1);

    public KnightsSettings DefaultSetting => AtLevel(_knightSettings, 0);

    /// <summary>The knights the next level adds.</summary>
    public int RadiusDifference => Purchasable.MaxReached ? 0 : NextSetting.Limit - Setting.Limit;

    /// <summary>
    /// False until the base has made its state machine, and again while an upgrade is being paid
    /// for.
    /// </summary>
    public override bool IsBuilt => StateMachine?.Current is KnightsState;

    protected override Type StateType => typeof(KnightsState);

    protected override (string Field, int Count) LevelSettings => ("knightSettings", _knightSettings.Length);

    protected override IState GetState(Transform?[] pivots)
    {
        // Every level gets the spawn points, because the state reads them through whichever level
        // is current when a knight spawns.
        foreach (var level in _knightSettings)
            level.UpdatePivot(pivots);
        return new KnightsState(this, Splines, Transform);
    }

    public override string GetDescription(int number)
    {
        // Shows first-level figures whatever level has been bought; numbers other than 1 and 2
        // give an empty text.
        var first = DefaultSetting;
        return number switch
        {
            1 => Line(
                "<color=#8F96BE>Knights:</color><color=white>",
                first.Limit.ToString(CultureInfo.InvariantCulture)
            ),
            2 => Line(
                "<color=#8F96BE>Spawn rate:</color><color=white>",
                first.SpawnEvery.ToString("F1", CultureInfo.InvariantCulture)
            ),
            _ => "",
        };

        static string Line(string label, string value) => label + "\n" + value + "</color>";
    }

    /// <summary>
    /// Limits of 3 and then 5 give "+2 units"; the top level gives "+0 units".
    /// </summary>
    public override string GetUpgradeBonusText() =>
        "+" + RadiusDifference.ToString(CultureInfo.InvariantCulture) + " units";
}
