/*
 * Reads one YAML file into a clip in two stages. Build checks the top-level keys and passes each
 * track to ReadTrack, which has Keys turn up to three mappings into time-sorted curves. Steps run
 * inside context.Try, so that one bad entry does not hide the errors of the next. The failures are
 * raised together by ThrowIfFailed, which has to run before the clip is made from what was read.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds an <see cref="AnimationClip"/> from a list of tracks, each naming a transform below the animated
/// object and keying its local position, Euler rotation and scale at times in seconds.
/// </summary>
internal static class ClipBuilder
{
    private static readonly string[] Parts = ["position", "rotation", "scale"];

    public static AnimationClip Build(BuildContext context)
    {
        var clip = new MappingReader(context.File.Root!, context, "a clip");
        clip.RejectUnknown("tracks", "length", "loop");
        if (clip["tracks"] is not YamlSequenceNode list)
            throw context.Error(clip["tracks"], "a clip's tracks are not a list, and a list of tracks was expected");
        // A track that fails is missing from this list, so the list is complete only once
        // ThrowIfFailed has passed.
        var tracks = new List<ClipTrack>();
        foreach (var item in list)
            context.Try(() => tracks.Add(ReadTrack(item, context)));
        // Null means no length was written, and the clip then lasts until its latest key: tracks
        // ending at 0.5 and 1.2 give 1.2, and no tracks give 0.
        float? length = null;
        context.Try(() =>
        {
            if (clip["length"] is not { } node)
                return;
            var seconds = ValueParser.Number(node, context);
            length =
                seconds > 0f
                    ? seconds
                    : throw context.Error(
                        node,
                        $"a length of {seconds} s plays nothing, and a length above 0 was expected"
                    );
        });
        var loop = false;
        context.Try(() => loop = clip.Get("loop", false));
        context.ThrowIfFailed();
        return new AnimationClip(
            context.File.ShortName,
            length ?? tracks.Select(t => t.LastKey).DefaultIfEmpty(0f).Max(),
            loop,
            tracks
        );
    }

    private static ClipTrack ReadTrack(YamlNode node, BuildContext context)
    {
        var track = new MappingReader(node, context, "a track");
        track.RejectUnknown(["path", .. Parts]);
        if (!Parts.Any(track.Has))
            throw context.Error(node, "a track moves nothing, and one of position, rotation or scale was expected");
        var path = track.Get("path", "");
        // A path of "." and an omitted path both become the empty path, so later code has one
        // spelling to handle.
        if (path == ".")
            path = "";
        VectorCurve? position = null,
            rotation = null,
            scale = null;
        // Each part has its own Try, so mistakes in all three can be reported at once. A part that
        // is not written stays null.
        context.Try(() => position = Keys(track["position"], context));
        context.Try(() => rotation = Keys(track["rotation"], context));
        context.Try(() => scale = Keys(track["scale"], context));
        return new ClipTrack(path, position, rotation, scale);
    }

    /// <summary>A curve written as times in seconds, each to its [x, y, z]: <c>{ 0: [0, 0, 0], 0.5: [0, 1, 0] }</c>.</summary>
    private static VectorCurve? Keys(YamlNode? node, BuildContext context)
    {
        if (node is null)
            return null;
        // An empty mapping is refused too; leaving the part out is the way to say it has no keys.
        if (node is not YamlMappingNode { Children.Count: > 0 } mapping)
            throw context.Error(
                node,
                $"keys are written here as {ValueParser.Shape(node)}, and times to values such as {{ 0: [0, 0, 0], 1: [0, 1, 0] }} were expected"
            );
        var keys = new List<(float Time, Vector3 Value)>();
        foreach (var (timeNode, valueNode) in mapping.Children)
        {
            context.Try(() =>
            {
                var time = ValueParser.Number(timeNode, context);
                if (time < 0f)
                    throw context.Error(
                        timeNode,
                        $"a key at {time} s is before the start, and a time of 0 or more was expected"
                    );
                keys.Add((time, (Vector3)ValueParser.Parse(valueNode, typeof(Vector3), null, context)!));
            });
        }
        // Keys may be written in any order in the file, so they are put in time order before the
        // curve is made.
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return new VectorCurve(keys);
    }
}
