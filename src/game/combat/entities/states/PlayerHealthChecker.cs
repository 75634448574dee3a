namespace Velmora;

/// <summary>Switches a walking player's machine to its death state once its health is gone.</summary>
public sealed class PlayerHealthChecker(IStateMachine states) : IHealthChecker
{
    private readonly IStateMachine _states = states;

    public void Check(IHealth health)
    {
        if (health.Current <= 0f)
            _states.Set(typeof(PlayerDeathState));
    }
}
