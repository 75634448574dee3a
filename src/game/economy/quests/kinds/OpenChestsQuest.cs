namespace Velmora;

/// <summary>Open a number of chests of the chest goal; without the goal in the scene nothing counts.</summary>
public sealed class OpenChestsQuest : CountingQuest
{
    private int _opens;
    private ReachedGoal? _reachedGoal;

    protected override int Counter
    {
        get => _opens;
        set => _opens = value;
    }

    public override string Description => "Open " + N + (Required == 1 ? " chest" : " chests");

    public override void Begin()
    {
        _reachedGoal = MonoServices.Get<ReachedGoal>();
        if (_reachedGoal is not null)
            _reachedGoal.OnChestOpened += Increment;
    }

    public override void End()
    {
        if (_reachedGoal is not null)
            _reachedGoal.OnChestOpened -= Increment;
    }

    public void Increment(ReachedGoal goal) => Step(1);
}
