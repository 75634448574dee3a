namespace Velmora;

/// <summary>Defeat a number of creatures, any creature.</summary>
public sealed class KillQuest : CountingQuest
{
    private int _kills;

    protected override int Counter
    {
        get => _kills;
        set => _kills = value;
    }

    public override string Description => "Defeat " + N + " enemies";

    /// <summary>The goal with the noun in the number of the requirement; nothing shows it.</summary>
    public string GetDescription() => "Defeat " + N + (Required == 1 ? " enemy" : " enemies");

    public override void Begin() => EntityDeathState.OnDeath += Increment;

    public override void End() => EntityDeathState.OnDeath -= Increment;

    public void Increment() => Step(1);
}
