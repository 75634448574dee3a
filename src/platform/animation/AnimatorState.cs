namespace Velmora.Platform;

/// <summary>One state of a layer: the clip it plays, how fast, and the behaviours told when it is entered.</summary>
public sealed class AnimatorState
{
    public AnimatorState(
        string name,
        AnimationClip? clip,
        float speed,
        int speedParameter,
        IReadOnlyList<StateBehaviour> behaviours
    )
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Behaviours = [.. behaviours];
    }

    public string Name { get; }

    /// <summary>None for a state that moves nothing and is over at once.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Play rate: 1 as keyed.</summary>
    public float Speed { get; }

    /// <summary>The index of the float parameter that multiplies <see cref="Speed"/>; -1 for none.</summary>
    public int SpeedParameter { get; }

    public IReadOnlyList<StateBehaviour> Behaviours { get; }
}
