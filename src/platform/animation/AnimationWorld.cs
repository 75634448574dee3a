namespace Velmora.Platform;

/// <summary>Something that the animation world moves on once a frame.</summary>
internal interface IAnimated
{
    /// <summary>Whether it is on its world's list.</summary>
    bool Listed { get; set; }

    /// <summary>Runs the animation on by a frame of scaled seconds and poses the transforms.</summary>
    void Advance(float delta);
}

/// <summary>
/// Runs every enabled animator and clip player of a scene once a frame, after the physics steps and before
/// the frame callbacks, so that updates see the states and poses of this frame. They run in the order they
/// were enabled, so a seeded run draws the same random numbers in state behaviours.
/// </summary>
public sealed class AnimationWorld
{
    private readonly List<IAnimated> _members = [];
    private readonly List<IAnimated> _stepping = [];

    internal AnimationWorld() { }

    internal void Add(IAnimated member)
    {
        if (member.Listed)
            return;
        member.Listed = true;
        _members.Add(member);
    }

    internal void Remove(IAnimated member)
    {
        if (!member.Listed)
            return;
        member.Listed = false;
        _members.Remove(member);
    }

    internal void Step(float delta)
    {
        // A behaviour told of a state may enable or disable other animators: of those listed at the start,
        // each that is still listed when its turn comes is run.
        _stepping.AddRange(_members);
        foreach (var member in _stepping)
        {
            if (!member.Listed)
                continue;
            try
            {
                member.Advance(delta);
            }
            catch (Exception error)
            {
                var owner = (Component)member;
                Log.Error($"Animation of {owner.SceneObject.Path} ({owner.GetType().Name}) failed: {error}");
            }
        }
        _stepping.Clear();
    }
}
