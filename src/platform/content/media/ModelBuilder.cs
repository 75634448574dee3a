/*
 * Reads a model file and bakes its primitives into one mesh. Build walks the list with a single
 * MeshAssembler, and AddPrimitive checks an entry, sets the assembler's colour and placement, and
 * has Primitives.Add supply the faces. The assembler holds the growing mesh between entries, so
 * the limits on primitives and vertices can be checked as it grows.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds a <see cref="Model"/> from a list of coloured primitives, each placed by position, rotation
/// (Euler degrees) and size, merged into one mesh drawn by a white lit material that lets the vertex
/// colours show.
/// </summary>
internal static class ModelBuilder
{
    /// <summary>
    /// This must not exceed the 64 points of MeshAssembler's scratch array: the cap of a cylinder
    /// or cone is one polygon with a point for each segment.
    /// </summary>
    public const int MaxSegments = 64;

    private static readonly string[] Keys = ["shape", "position", "rotation", "size", "color", "segments", "inner"];

    public static Model Build(BuildContext context, Material material)
    {
        var file = new MappingReader(context.File.Root!, context, "a model");
        file.RejectUnknown("primitives");
        var assembler = new MeshAssembler();
        if (file["primitives"] is not YamlSequenceNode { Children.Count: > 0 } list)
            throw context.Error(file["primitives"], "a model has no primitives, and a list of them was expected");
        for (var i = 0; i < list.Children.Count; i++)
        {
            var entry = list.Children[i];
            context.Limit(entry, i + 1, ContentLimits.Primitives, "the number of primitives");
            context.Try(() => AddPrimitive(entry, assembler, context));
            // Checking after each primitive ties an excess to the entry that caused it.
            context.Limit(entry, assembler.VertexCount, ContentLimits.Vertices, "the number of vertices");
        }
        return new Model(context.File.Path, assembler.Build(context.File.Path), [material]);
    }

    private static void AddPrimitive(YamlNode node, MeshAssembler assembler, BuildContext context)
    {
        var reader = new MappingReader(node, context, "a primitive");
        reader.RejectUnknown(Keys);
        var shape = reader.Require<PrimitiveShape>("shape");
        var round = shape is not (PrimitiveShape.Box or PrimitiveShape.Wedge);
        // A key that does not suit the shape is reported without a throw here, so the rest of the
        // entry is still checked.
        if (!round && reader.Has("segments"))
            context.Report(
                reader.KeyNode("segments"),
                $"a {shape.ToString().ToLowerInvariant()} has no segments, and none was expected"
            );
        if (shape != PrimitiveShape.Ring && reader.Has("inner"))
            context.Report(reader.KeyNode("inner"), "only a ring has an inner size, and none was expected");
        var segments = reader.Get("segments", 12);
        if (round && segments is < 3 or > MaxSegments)
            throw context.Error(
                reader["segments"],
                $"{segments} segments is out of range, and 3 to {MaxSegments} was expected"
            );
        var inner = reader.Get("inner", 0.5f);
        // Both ends are excluded: at 0 the ring's hole would close, and at 1 its wall would have
        // no thickness. Shapes without "inner" pass with the default.
        if (inner is <= 0f or >= 1f)
            throw context.Error(
                reader["inner"],
                $"an inner size of {inner} is out of range, and a fraction between 0 and 1 was expected"
            );
        var size = reader["size"] is { } sizeNode ? Size(sizeNode, context) : Vector3.One;
        // Colour and placement must be set before Primitives.Add, because the assembler applies
        // them as each face arrives. The matrices act from left to right: scale, rotate, then
        // move. With size 2, no rotation and position x = 3, a corner at x = 0.5 goes to 1 and
        // then to 4.
        assembler.Color = reader.Get("color", Color.White);
        assembler.Placement =
            Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(reader.Get("rotation", Quaternion.Identity))
            * Matrix4x4.CreateTranslation(reader.Get("position", Vector3.Zero));
        Primitives.Add(assembler, shape, segments, inner);
    }

    /// <summary>A size as [x, y, z], or one number for all three.</summary>
    public static Vector3 Size(YamlNode node, BuildContext context) =>
        node is YamlScalarNode
            ? new Vector3(ValueParser.Number(node, context))
            : (Vector3)ValueParser.Parse(node, typeof(Vector3), null, context)!;
}
