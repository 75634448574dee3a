using Velmora.Platform;

namespace Velmora;

/// <summary>Varies an animation each time its state is entered: a random blend and a random pause.</summary>
public sealed class Behaviour_random : StateBehaviour
{
    /// <summary>The float parameter set between 0 and 1.</summary>
    [Authored]
    public string float_name = "";

    /// <summary>The float parameter set between 0.5 and 1.</summary>
    [Authored]
    public string pause_name = "";

    public override void OnStateEnter(Animator animator)
    {
        animator.SetFloat(float_name, GameRandom.Range(0f, 1f));
        animator.SetFloat(pause_name, GameRandom.Range(0.5f, 1f));
    }
}
