namespace Velmora.Platform;

/// <summary>
/// The transforms that the tracks of each clip move below one animated object, found by path once per clip.
/// A track whose path names nothing there moves nothing.
/// </summary>
internal sealed class ClipBindings
{
    private readonly Transform _root;
    private readonly Dictionary<AnimationClip, Transform?[]> _found = new(ReferenceEqualityComparer.Instance);

    public ClipBindings(Transform root) => _root = root;

    public Transform?[] For(AnimationClip clip)
    {
        if (!_found.TryGetValue(clip, out var targets))
        {
            targets = [.. clip.Tracks.Select(t => Resolve(_root, t.Path))];
            _found[clip] = targets;
        }
        return targets;
    }

    private static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.FindPath(path);

    /// <summary>
    /// Each problem of clips played below <paramref name="root"/>: a track whose path names no object there,
    /// worded for the content check.
    /// </summary>
    public static IEnumerable<string> Missing(Transform root, IEnumerable<AnimationClip?> clips)
    {
        foreach (var clip in clips.OfType<AnimationClip>().Distinct())
        {
            foreach (var track in clip.Tracks)
            {
                if (Resolve(root, track.Path) is null)
                    yield return $"clip {clip.Name} moves '{track.Path}', which is not below {root.SceneObject.Name}, and the path of one of its objects was expected";
            }
        }
    }
}
