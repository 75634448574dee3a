/*
 * Turns the repeat key of an object entry into a list of offsets, one for each copy to build.
 * Offsets picks the form by the one key present and checks the count before it makes a list. A row
 * or grid is plain multiplication from zero, while Scatter draws points from a seeded source.
 * TemplateBuilder adds each offset to the copy's own local position, so the authored position is
 * where the pattern starts, or the centre of a scatter.
 */
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// The offsets of a repeated placement: a row (<c>row: 5, step: [4, 0, 0]</c>), a grid on the ground
/// (<c>grid: [4, 3], step: [2, 3]</c>, columns along x and rows along z), or a seeded scatter over an area
/// (<c>scatter: 20, area: [40, 60], seed: 3</c>, optionally <c>spacing: 2.5</c>), the same every load.
/// </summary>
internal static class Placement
{
    /// <summary>
    /// Misses allowed in a row before a scatter gives up; each point placed starts the count again.
    /// </summary>
    private const int TriesPerPoint = 200;

    public static List<Vector3> Offsets(YamlNode node, BuildContext context)
    {
        var reader = new MappingReader(node, context, "a repeat");
        var forms = new[] { "row", "grid", "scatter" }.Where(reader.Has).ToArray();
        if (forms.Length != 1)
            throw context.Error(
                node,
                $"a repeat names {(forms.Length == 0 ? "no form" : string.Join(" and ", forms))}, and exactly one of row, grid or scatter was expected"
            );
        switch (forms[0])
        {
            case "row":
            {
                reader.RejectUnknown("row", "step");
                var count = Count(reader, "row", reader.Require<int>("row"));
                var step = reader.Require<Vector3>("step");
                // The first copy stays at zero: 5 with step [4, 0, 0] gives x = 0, 4, 8, 12, 16.
                return [.. Enumerable.Range(0, count).Select(i => step * i)];
            }
            case "grid":
            {
                reader.RejectUnknown("grid", "step");
                var reported = context.Problems.Count;
                var size = reader.Require<int[]>("grid");
                // A side that is not a whole number is reported already; its stand-in 0 says nothing more.
                if (context.Problems.Count > reported)
                    return [];
                if (size.Length != 2)
                    throw context.Error(
                        reader["grid"],
                        $"a grid of {size.Length} numbers, and [columns, rows] was expected"
                    );
                // A side below 1 makes the count 0, which Count refuses; otherwise [-2, -3] would
                // pass as 6. The product is taken as long because two large sides can overflow an
                // int.
                var count = Count(reader, "grid", size.Min() < 1 ? 0 : (long)size[0] * size[1]);
                var step = reader.Require<Vector2>("step");
                var offsets = new List<Vector3>(count);
                // Columns run fastest and step.Y moves along z: [4, 3] with step [2, 3] starts 0,
                // 2, 4, 6 along x at z = 0 and ends at (6, 0, 6).
                for (var row = 0; row < size[1]; row++)
                {
                    for (var column = 0; column < size[0]; column++)
                        offsets.Add(new Vector3(column * step.X, 0f, row * step.Y));
                }
                return offsets;
            }
            default:
                reader.RejectUnknown("scatter", "area", "seed", "spacing");
                return Scatter(reader, context);
        }
    }

    /// <summary>
    /// Takes a long so that a grid's product arrives whole; the cast back to int relies on Limit
    /// stopping counts above ContentLimits.Copies.
    /// </summary>
    private static int Count(MappingReader reader, string key, long count)
    {
        if (count < 1)
            throw reader.Context.Error(reader[key], $"{count} copies is too few, and at least 1 was expected");
        reader.Context.Limit(reader[key], count, ContentLimits.Copies, "the number of copies");
        return (int)count;
    }

    private static List<Vector3> Scatter(MappingReader reader, BuildContext context)
    {
        var count = Count(reader, "scatter", reader.Require<int>("scatter"));
        var area = reader.Require<Vector2>("area");
        var random = new RandomSource(reader.Require<int>("seed"));
        var spacing = reader.Get("spacing", 0f);
        var offsets = new List<Vector3>(count);
        var tries = 0;
        while (offsets.Count < count)
        {
            // Points are centred on zero, so an area of [40, 60] spans x from -20 to 20 and z from
            // -30 to 30. Rejected points use up draws too, so changing the spacing can move later
            // copies under the same seed.
            var point = new Vector3(random.Range(-0.5f, 0.5f) * area.X, 0f, random.Range(-0.5f, 0.5f) * area.Y);
            if (spacing <= 0f || offsets.TrueForAll(o => Vector3.DistanceSquared(o, point) >= spacing * spacing))
            {
                offsets.Add(point);
                tries = 0;
            }
            else if (++tries > TriesPerPoint)
            {
                // Only a positive spacing leads here, and the fallback is 0, so the spacing key is
                // present to carry the problem.
                throw context.Error(
                    reader["spacing"],
                    $"only {offsets.Count} of {count} copies fit {area.X}×{area.Y} with spacing {spacing}, and a larger area, a smaller spacing or fewer copies was expected"
                );
            }
        }
        return offsets;
    }
}
