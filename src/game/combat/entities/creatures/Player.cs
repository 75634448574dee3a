using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A walker steered by the keyboard on a character controller, on its own: W and S (or the up and down
/// arrows) walk it forward and back, A and D (or the left and right arrows) turn it. It takes no part in combat.
/// </summary>
public sealed class Player : Component
{
    /// <summary>Its animation controller, found among its children when it starts.</summary>
    [Authored]
    private Animator? anim;

    /// <summary>What carries it, found on its object when it starts.</summary>
    [Authored]
    private CharacterController? controller;

    /// <summary>Units per second at full input.</summary>
    [Authored]
    private float speed = 600f;

    /// <summary>Degrees per second at full input.</summary>
    [Authored]
    private float turnSpeed = 400f;

    /// <summary>Units per second; kept while off the ground, so a walker that steps off keeps its stride.</summary>
    [Authored]
    private Vector3 moveDirection = Vector3.Zero;

    /// <summary>Units per second squared.</summary>
    [Authored]
    private float gravity = 20f;

    protected override void Started()
    {
        controller = GetComponent<CharacterController>();
        anim = GetComponentInChildren<Animator>();
    }

    protected override void Frame()
    {
        var input = SceneObject.Scene?.Input;
        if (input is null)
            return;
        if (anim.Exists())
            anim!.SetInteger("AnimationPar", input.IsHeld(KeyCode.W) ? 1 : 0);
        if (controller.Exists() && controller!.IsGrounded)
            moveDirection = Transform.Forward * Axis(input, KeyCode.W, KeyCode.Up, KeyCode.S, KeyCode.Down) * speed;
        var turn = Axis(input, KeyCode.D, KeyCode.Right, KeyCode.A, KeyCode.Left) * turnSpeed * GameTime.Delta;
        Transform.Rotation = Rotations.AngleAxis(turn, Rotations.Up) * Transform.Rotation;
        if (controller.Exists())
            controller!.Move(moveDirection * GameTime.Delta);
        moveDirection.Y -= gravity * GameTime.Delta;
    }

    /// <summary>1 while a positive key is held, -1 while a negative one is, 0 for both or neither.</summary>
    private static float Axis(
        InputState input,
        KeyCode positive,
        KeyCode positiveArrow,
        KeyCode negative,
        KeyCode negativeArrow
    )
    {
        var value = 0f;
        if (input.IsHeld(positive) || input.IsHeld(positiveArrow))
            value += 1f;
        if (input.IsHeld(negative) || input.IsHeld(negativeArrow))
            value -= 1f;
        return value;
    }
}
