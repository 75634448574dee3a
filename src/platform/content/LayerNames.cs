/*
 * Replaces the table in Layers with the numbers and names of one mapping. A file whose layers key
 * is missing or not a mapping throws before the reset, so the names already set stay as they were.
 * Past that point each entry is handled in its own Try and written only once its number and name
 * have passed.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>Reads the layer names file (<c>layers: { 0: Default, 1: Ground }</c>) into <see cref="Layers"/>.</summary>
internal static class LayerNames
{
    public const string FilePath = "settings/layers";

    public static void Apply(BuildContext context)
    {
        var reader = new MappingReader(context.File.Root!, context, "the layer names");
        reader.RejectUnknown("layers");
        if (reader["layers"] is not YamlMappingNode names)
            throw context.Error(
                reader["layers"],
                "the layers are not a mapping, and { 0: Default, 1: Ground } was expected"
            );
        Layers.Reset();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in names.Children)
        {
            context.Try(() =>
            {
                var text = ValueParser.Text(key, context, "a layer number");
                // NumberStyles.None takes digits alone, so "-1", "+1" and " 1" fail to parse, and
                // 31 is the only bound left to test.
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index > 31)
                    throw context.Error(key, $"'{text}' is not a layer number, and 0 to 31 was expected");
                var name = ValueParser.Text(value, context, "a layer name");
                // Names are compared ordinally, so Ground and ground count as two.
                if (name.Length == 0 || !taken.Add(name))
                    throw context.Error(value, $"'{name}' is empty or named twice, and a name of its own was expected");
                if (index == 0 && name != "Default")
                    throw context.Error(
                        value,
                        $"layer 0 is always Default, and Default was expected instead of '{name}'"
                    );
                Layers.SetName(index, name);
            });
        }
    }
}
