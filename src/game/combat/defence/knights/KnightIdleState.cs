namespace Velmora;

/// <summary>A knight standing guard: an attacking knight starts looking for enemies 2.3 s later, any other stays.</summary>
public sealed class KnightIdleState(Knight knight, bool defenceless, bool shouldAttack) : State
{
    /// <summary>Seconds before an attacking knight starts looking.</summary>
    private const float Rest = 2.3f;

    private readonly Type _state = typeof(KnightCheckState);
    private readonly WaitAndExecute _wait = new(knight);
    private readonly bool _defenceless = defenceless;
    private readonly bool _shouldAttack = shouldAttack;

    /// <summary>The pending switch is not cancelled by leaving the state.</summary>
    public override void Begin(bool starting)
    {
        if (!_defenceless && _shouldAttack)
            _wait.Begin(Rest, () => Machine?.Set(_state));
    }
}
