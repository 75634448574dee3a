using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The mover of enemies, knights, the NPC and the boss: it sets the velocity of their rigid body and, when
/// it was given a plain animator, tells it whether the creature walks.
/// </summary>
public sealed class RigidbodyBasedMover : IMover
{
    private readonly Rigidbody _rigidbody;

    // Creatures that play baked clips pick their clips in their own states, so this one is never driven.
    private readonly BakedClipPlayer? _animator;
    private readonly Animator? _animator02;
    private readonly string _velocity_animation_name = "Speed";

    public RigidbodyBasedMover(Rigidbody rigidbody, BakedClipPlayer? animator)
    {
        _rigidbody = rigidbody;
        _animator = animator;
    }

    public RigidbodyBasedMover(Rigidbody rigidbody, Animator? animator)
    {
        _rigidbody = rigidbody;
        _animator02 = animator;
    }

    public Vector3 Position => _rigidbody.Transform.Position;

    public void MoveAndAnimate(Vector3 velocity)
    {
        var flat = velocity.Flat();
        _rigidbody.Velocity = flat;
        Animate(flat);
    }

    /// <summary>The direction is taken as given: the wall sensor is not consulted.</summary>
    public void MoveAndSlide(Vector3 direction, float amount, WallTouching touching)
    {
        var velocity = direction * amount;
        _rigidbody.Velocity = velocity;
        Animate(velocity);
    }

    public void Move(Vector3 velocity) => _rigidbody.Velocity = velocity;

    public void MoveToPosition(Vector3 position) => _rigidbody.MovePosition(position);

    private void Animate(Vector3 velocity)
    {
        if (!_animator02.Exists())
            return;
        var speed = velocity != Vector3.Zero ? 1f : 0f;
        _animator02.SetBool("moving", speed > float.Epsilon);
        _animator02.SetFloat(_velocity_animation_name, speed);
    }
}
