namespace Velmora.Platform;

/// <summary>
/// Keyed motion of an object's transforms, shared by every animator that plays it. A looping clip starts
/// over at its end; any other holds its last pose.
/// </summary>
public sealed class AnimationClip : IShared
{
    private readonly ClipTrack[] _tracks;

    public AnimationClip(string name, float length, bool loop, IReadOnlyList<ClipTrack> tracks)
    {
        Name = name;
        Length = MathF.Max(0f, length);
        Loop = loop;
        _tracks = [.. tracks];
    }

    /// <summary>The file name; states named after their clip carry it.</summary>
    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Where in the clip a play that has run for <paramref name="time"/> seconds stands.</summary>
    public float TimeAt(float time)
    {
        if (Length <= 0f)
            return 0f;
        if (!Loop)
            return Math.Clamp(time, 0f, Length);
        var within = time % Length;
        return within < 0f ? within + Length : within;
    }

    /// <summary>Poses the bound transforms as the clip stands after <paramref name="time"/> seconds of play.</summary>
    internal void Write(ClipBindings bindings, float time)
    {
        var at = TimeAt(time);
        var targets = bindings.For(this);
        for (var i = 0; i < _tracks.Length; i++)
        {
            if (targets[i].Exists())
                _tracks[i].Write(targets[i]!, at);
        }
    }
}
