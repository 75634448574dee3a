namespace Velmora;

/// <summary>Switches a creature's machine to its death state once its health is gone.</summary>
public sealed class EntityHealthChecker(IStateMachine states, Type type) : IHealthChecker
{
    private readonly IStateMachine _states = states;
    private readonly Type _type = type;

    /// <summary>A machine that has not begun goes to the death state on any change, even a heal.</summary>
    public void Check(IHealth health)
    {
        if (_states.Current is null)
        {
            _states.Set(_type);
            return;
        }
        if (health.Current > 0f || _states.Current.GetType() == _type)
            return;
        _states.Set(_type);
    }
}
