/*
 * Between Begin and End, each boss death event adds one to the count through the inherited Step,
 * which holds it at the required amount and stores it.
 */
namespace Velmora;

/// <summary>Defeat a number of bosses, whichever trophy they carry.</summary>
public sealed class KillAnyBossQuest : CountingQuest
{
    private int _kills;

    protected override int Counter
    {
        get => _kills;
        set => _kills = value;
    }

    public override string Description => "Defeat " + N + (Required == 1 ? " boss" : " bosses");

    public override void Begin() => EntityDeathState.OnBossDeath += Increment;

    public override void End() => EntityDeathState.OnBossDeath -= Increment;

    public void Increment(TrophyName trophy) => Step(1);
}
