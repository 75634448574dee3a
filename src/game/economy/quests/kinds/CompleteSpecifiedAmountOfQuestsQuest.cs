namespace Velmora;

/// <summary>Claim a number of other quests, of any owner.</summary>
public sealed class CompleteSpecifiedAmountOfQuestsQuest : CountingQuest
{
    private int _completed;

    protected override int Counter
    {
        get => _completed;
        set => _completed = value;
    }

    public override string Description => "Complete " + N + " quests";

    /// <summary>The goal in the past tense; nothing shows it.</summary>
    public string GetDescription() => "Completed " + N + " quests";

    public override void Begin() => OnGlobalClaimed += Increment;

    public override void End() => OnGlobalClaimed -= Increment;

    public void Increment() => Step(1);
}
