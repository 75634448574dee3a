namespace Velmora.Platform;

/// <summary>
/// What an <see cref="Animator"/> plays: a controller of its own, or one that plays another's states with
/// other clips.
/// </summary>
public abstract class AnimationController : Asset
{
    /// <summary>The parameters, layers, states and transitions that run.</summary>
    public abstract AnimatorController? Definition { get; }

    /// <summary>The clip that plays where a state names <paramref name="original"/>.</summary>
    public abstract AnimationClip? ClipFor(AnimationClip? original);
}
