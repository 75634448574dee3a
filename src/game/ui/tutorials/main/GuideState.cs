namespace Velmora;

/// <summary>
/// One step of the main tutorial: it looks at the world and the player's balances when it begins and on every
/// tick, and hands the tutorial on to its next step, by position, once its condition holds.
/// </summary>
public abstract class GuideState : State
{
    private readonly int _transition;

    protected GuideState(int transition) => _transition = transition;

    /// <summary>Whether the step is still the machine's current one; a check that has handed on is not.</summary>
    protected bool IsCurrent => Machine?.Current == this;

    public override void Begin(bool starting) => Check();

    public override void Tick() => Check();

    public abstract void Check();

    public void Transition() => Machine?.Set(_transition);

    protected static Resources? Balances(PlayerResources? resources) => resources?.Resources;

    protected static int BalanceOf(PlayerResources? resources, ResourceType? type) =>
        Balances(resources)?.Get(type)?.Balance ?? 0;
}
