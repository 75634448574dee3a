using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A mover for creatures that walk the walking areas as agents: it steers the agent by velocity or sends it
/// to a point. It only walks; moving freely or sliding belongs to the rigid-body mover.
/// </summary>
public sealed class NavmeshAgentBasedMover(NavigationAgent navMeshAgent, Animator? animator) : IMover
{
    /// <summary>How far from the asked point a walkable one may lie, in world units.</summary>
    private const float SampleDistance = 1f;

    private readonly NavigationAgent _navMeshAgent = navMeshAgent;
    private readonly Animator? _animator = animator;
    private readonly string _velocity_animation_name = "Speed";

    public void MoveAndAnimate(Vector3 velocity)
    {
        _navMeshAgent.Velocity = velocity;
        if (_animator.Exists())
            _animator.SetFloat(_velocity_animation_name, velocity != Vector3.Zero ? 1f : 0f);
    }

    /// <summary>Sends the agent to the walkable point nearest to the position; nothing when none lies close.</summary>
    public void MoveToPosition(Vector3 position)
    {
        var navigation = _navMeshAgent.SceneObject.Scene?.Navigation;
        if (navigation is not null && navigation.SamplePosition(position, SampleDistance, out var point))
            _navMeshAgent.SetDestination(point);
    }

    public void Move(Vector3 velocity) => throw new NotImplementedException();

    public void MoveAndSlide(Vector3 direction, float amount, WallTouching touching) =>
        throw new NotImplementedException();

    public void MoveAndSlide(Vector3 direction, Vector3 amount, WallTouching touching) =>
        throw new NotImplementedException();
}
