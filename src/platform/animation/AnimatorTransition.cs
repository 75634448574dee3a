namespace Velmora.Platform;

/// <summary>
/// A way from one state (or from any state) to another of the same layer, taken once every condition holds
/// and, where it has an exit time, once the state has played that fraction of its clip.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(int from, int to, IReadOnlyList<AnimatorCondition> conditions, float? exitTime)
    {
        From = from;
        To = to;
        Conditions = [.. conditions];
        ExitTime = exitTime;
    }

    /// <summary>The index of the state it leaves; -1 for any state but <see cref="To"/> itself.</summary>
    public int From { get; }

    public int To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>The fraction of the clip played before it may be taken (1 is the end); none for at once.</summary>
    public float? ExitTime { get; }
}
