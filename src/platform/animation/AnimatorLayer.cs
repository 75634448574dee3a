namespace Velmora.Platform;

/// <summary>
/// One state machine of a controller. Layers run side by side; where two move the same transform, the later
/// layer's pose is the one that shows.
/// </summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(
        string name,
        IReadOnlyList<AnimatorState> states,
        int defaultState,
        IReadOnlyList<AnimatorTransition> transitions
    )
    {
        Name = name;
        States = [.. states];
        DefaultState = defaultState;
        Transitions = [.. transitions];
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>The index of the state the layer starts in.</summary>
    public int DefaultState { get; }

    /// <summary>In the order they are tried: the first that can be taken soonest wins.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; }
}
