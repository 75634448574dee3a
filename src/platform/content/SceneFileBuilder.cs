/*
 * Builds the roots of a scene at once but only prepares its lighting. The lighting values are
 * parsed into a list of property and value pairs, and the returned Light action writes them when
 * the caller passes it a Lighting. Bad lighting values therefore come up while the file is built,
 * not when the scene is added.
 */
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds a scene file, detached: its <c>roots</c> (entries like a template's children, "./" references
/// starting with a root's name) and its <c>lighting</c>, written onto the scene when it is added.
/// </summary>
internal static class SceneFileBuilder
{
    public static (List<SceneObject> Roots, Action<Lighting> Light) Build(BuildContext context)
    {
        var reader = new MappingReader(context.File.Root!, context, "a scene");
        reader.RejectUnknown("roots", "lighting");
        var settings = new List<(PropertyInfo Property, object? Value)>();
        if (reader["lighting"] is { } lighting)
            context.Try(() => ReadLighting(lighting, settings, context));
        var roots = new TemplateBuilder(context).BuildRoots(reader["roots"]!);
        // The action holds on to the settings list and touches only properties the file names; the
        // target keeps its other values.
        return (roots, target => settings.ForEach(s => s.Property.SetValue(target, s.Value)));
    }

    private static void ReadLighting(YamlNode node, List<(PropertyInfo, object?)> settings, BuildContext context)
    {
        var reader = new MappingReader(node, context, "lighting");
        var properties = typeof(Lighting).GetProperties().Where(p => p.CanWrite).ToArray();
        // Keys follow the writable properties of Lighting, first letter lowered, so a new settable
        // property becomes a key by itself and renaming one changes the file format.
        var keys = properties.Select(p => char.ToLowerInvariant(p.Name[0]) + p.Name[1..]).ToArray();
        reader.RejectUnknown(keys);
        for (var i = 0; i < properties.Length; i++)
        {
            if (reader[keys[i]] is { } value)
            {
                var property = properties[i];
                context.Try(() =>
                    settings.Add((property, ValueParser.Parse(value, property.PropertyType, null, context)))
                );
            }
        }
    }
}
