namespace Velmora.Platform;

/// <summary>
/// Plays the states of another controller with some of their clips replaced: put on an animator in place of
/// that controller, the same states run on, and each state that names an original plays its replacement.
/// </summary>
public sealed class AnimatorOverrideController : AnimationController
{
    /// <summary>The controller whose parameters, layers and states run.</summary>
    [Authored]
    private AnimatorController? _controller;

    /// <summary>Pairs of a clip of that controller and the clip that plays in its place.</summary>
    [Authored]
    private ClipOverride[] _clips = [];

    public override AnimatorController? Definition => _controller;

    public IReadOnlyList<ClipOverride> Clips => _clips;

    public override AnimationClip? ClipFor(AnimationClip? original)
    {
        if (original is null)
            return null;
        foreach (var pair in _clips)
        {
            if (ReferenceEquals(pair.Original, original) && pair.Replacement is not null)
                return pair.Replacement;
        }
        return original;
    }
}

/// <summary>One clip of a controller and the clip that plays in its place.</summary>
public sealed class ClipOverride
{
    /// <summary>The clip that a state of the controller names.</summary>
    [Authored]
    private AnimationClip? _original;

    /// <summary>The clip that plays instead; none keeps the original.</summary>
    [Authored]
    private AnimationClip? _replacement;

    public AnimationClip? Original => _original;

    public AnimationClip? Replacement => _replacement;
}
