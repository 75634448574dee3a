using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds object trees from YAML: a name, activity, layer, tag, placement, a model, components with their
/// fields and children. An entry can start <c>from</c> another template (a detached copy whose root,
/// components and named children the entry then overrides) and can <c>repeat</c>. Objects come first and
/// field values after, so "./" references find every object of the file.
/// </summary>
internal sealed class TemplateBuilder
{
    private static readonly string[] ObjectKeys =
    [
        "name",
        "from",
        "repeat",
        "active",
        "layer",
        "tag",
        "position",
        "rotation",
        "scale",
        "rect",
        "model",
        "components",
        "children",
    ];

    /// <summary>The rect transform's placement, which an interface element may write beside its other keys.</summary>
    private static readonly string[] RectKeys = ["anchorMin", "anchorMax", "pivot", "anchoredPosition", "sizeDelta"];

    private static readonly string[] ElementKeys = [.. ObjectKeys, .. RectKeys];

    private readonly BuildContext _context;

    /// <summary>The depth of the objects being built: 1 for a template's root or a scene's roots.</summary>
    private int _depth = 1;

    public TemplateBuilder(BuildContext context) => _context = context;

    /// <summary>
    /// Builds the root of a template file. <paramref name="early"/> gets the root as soon as it exists, so a
    /// reference back to the file being built finds it.
    /// </summary>
    public SceneObject BuildRoot(YamlMappingNode node, Action<SceneObject> early)
    {
        var reader = new MappingReader(node, _context, "a template");
        if (reader.Has("repeat"))
            _context.Report(
                reader.KeyNode("repeat"),
                "a template's root cannot repeat, and a repeat on a child was expected"
            );
        var root = Create(reader, _context.File.ShortName);
        early(root);
        _context.LocalRoots.Add(root);
        Apply(root, reader);
        _context.RunLater();
        return root;
    }

    /// <summary>Builds the roots of a scene, each an entry like a child's.</summary>
    public List<SceneObject> BuildRoots(YamlNode node)
    {
        _context.ManyRoots = true;
        if (node is not YamlSequenceNode list)
            throw _context.Error(
                node,
                $"roots are written as {ValueParser.Shape(node)}, and a list of objects was expected"
            );
        foreach (var entry in list)
            _context.Try(() => _context.LocalRoots.AddRange(BuildEntry(entry)));
        _context.RunLater();
        return _context.LocalRoots;
    }

    /// <summary>One entry of a list of children or roots: one object, or one per place when it repeats.</summary>
    private List<SceneObject> BuildEntry(YamlNode node)
    {
        var reader = new MappingReader(node, _context, "an object");
        if (reader["repeat"] is not { } repeat)
            return [BuildOne(reader)];
        var offsets = Placement.Offsets(repeat, _context);
        var built = new List<SceneObject>(offsets.Count);
        for (var i = 0; i < offsets.Count; i++)
        {
            var copy = BuildOne(reader);
            copy.Name = $"{copy.Name} {i + 1}";
            copy.Transform.LocalPosition += offsets[i];
            built.Add(copy);
        }
        return built;
    }

    private SceneObject BuildOne(MappingReader reader)
    {
        var copy = Create(reader, null);
        Apply(copy, reader);
        return copy;
    }

    /// <summary>A new object, or a detached copy of the <c>from</c> template when there is one.</summary>
    private SceneObject Create(MappingReader reader, string? defaultName)
    {
        if (reader["from"] is { } from)
        {
            SceneObject? template = null;
            try
            {
                var path = ValueParser.Text(from, _context, "the path of a template");
                template = _context.Library.LoadTemplate(path, from, _context.File);
            }
            catch (ContentException error) when (!_context.Stopped)
            {
                // Build on without the base, so the rest of the entry is still checked.
                _context.Report(error);
            }
            if (template is not null)
            {
                var (count, levels) = Measure(template.Transform);
                _context.CountObjects(from, count);
                _context.Limit(from, _depth + levels - 1L, ContentLimits.Depth, "the depth this copy's objects reach");
                var copy = Cloner.CloneDetached(template);
                if (defaultName is not null)
                    copy.Name = defaultName;
                return copy;
            }
        }
        _context.CountObjects(reader.Node, 1);
        _context.Limit(reader.Node, _depth, ContentLimits.Depth, "the depth of this object");
        return SceneObject.CreateDetached(defaultName ?? "Object", WantsRect(reader));
    }

    /// <summary>How many objects a tree holds and how many levels deep it goes.</summary>
    private static (long Count, int Levels) Measure(Transform root)
    {
        var (count, levels) = (1L, 0);
        foreach (var child in root.Children)
        {
            var (c, l) = Measure(child);
            count += c;
            levels = Math.Max(levels, l);
        }
        return (count, levels + 1);
    }

    private bool WantsRect(MappingReader reader)
    {
        if (reader["rect"] is { } rect)
        {
            var wanted = false;
            _context.Try(() => wanted = (bool)ValueParser.Parse(rect, typeof(bool), null, _context)!);
            return wanted;
        }
        if (RectKeys.Any(reader.Has))
            return true;
        if (reader["components"] is not YamlSequenceNode components)
            return false;
        return components.Any(c => ComponentName(c) == nameof(RectTransform));
    }

    private void Apply(SceneObject target, MappingReader reader)
    {
        reader.RejectUnknown(target.Transform is RectTransform ? ElementKeys : ObjectKeys);
        var c = _context;
        if (reader["name"] is { } name)
            c.Try(() => target.Name = ValueParser.Text(name, c, "a name"));
        if (reader["active"] is { } active)
            c.Try(() => target.SetActive((bool)ValueParser.Parse(active, typeof(bool), null, c)!));
        if (reader["layer"] is { } layer)
            c.Try(() => target.Layer = ValueParser.LayerIndex(layer, c));
        if (reader["tag"] is { } tag)
            c.Try(() => target.Tag = ValueParser.Text(tag, c, "a tag"));
        if (reader["position"] is { } position)
            c.Try(() =>
                target.Transform.LocalPosition = (Vector3)ValueParser.Parse(position, typeof(Vector3), null, c)!
            );
        if (reader["rotation"] is { } rotation)
            c.Try(() =>
                target.Transform.LocalEulerAngles = (Vector3)ValueParser.Parse(rotation, typeof(Vector3), null, c)!
            );
        if (reader["scale"] is { } scale)
            c.Try(() => target.Transform.LocalScale = ModelBuilder.Size(scale, c));
        if (reader["rect"] is { } rect)
            c.Try(() => CheckRect(target, rect));
        if (target.Transform is RectTransform && RectKeys.Any(reader.Has))
            c.Try(() => ApplyRect(target, reader));
        if (reader["model"] is { } model)
            c.Try(() => ApplyModel(target, (Model)ReferenceParser.Parse(model, typeof(Model), c)!));
        if (reader["components"] is { } components)
            c.Try(() => ApplyComponents(target, components));
        if (reader["children"] is { } children)
            c.Try(() => ApplyChildren(target, children));
    }

    /// <summary>Writes the placement keys onto the element's own rect transform, as a RectTransform entry would.</summary>
    private void ApplyRect(SceneObject target, MappingReader reader)
    {
        var placement = new YamlMappingNode();
        foreach (var key in RectKeys)
        {
            if (reader[key] is { } value)
                placement.Add(reader.KeyNode(key), value);
        }
        var entry = new YamlMappingNode { { new YamlScalarNode(nameof(RectTransform)), placement } };
        Apply(target, typeof(RectTransform), [], [], entry, placement);
    }

    private void CheckRect(SceneObject target, YamlNode node)
    {
        var wanted = (bool)ValueParser.Parse(node, typeof(bool), null, _context)!;
        if (wanted != target.Transform is RectTransform)
            throw _context.Error(
                node,
                $"{target.Name} comes from a template {(wanted ? "without" : "with")} a rect transform, and the same kind was expected"
            );
    }

    private static void ApplyModel(SceneObject target, Model model)
    {
        var filter = target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>();
        filter.Mesh = model.Mesh;
        var renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [.. model.Materials];
    }

    private static string? ComponentName(YamlNode entry) =>
        entry switch
        {
            YamlScalarNode { Value: { } name } => name,
            YamlMappingNode { Children.Count: 1 } one
                when one.Children.First().Key is YamlScalarNode { Value: { } name } => name,
            _ => null,
        };

    /// <summary>
    /// Adds the components an entry lists, or, for a copy of a template, overrides the fields of those it
    /// already has: the n-th entry of a class meets the copy's n-th component of that class.
    /// </summary>
    private void ApplyComponents(SceneObject target, YamlNode node)
    {
        if (node is not YamlSequenceNode list)
            throw _context.Error(
                node,
                $"components are written as {ValueParser.Shape(node)}, and a list such as [Light: {{ intensity: 2 }}] was expected"
            );
        var existing = target.Components.Where(c => c is not Transform).ToList();
        var seen = new Dictionary<Type, int>();
        foreach (var entry in list)
        {
            _context.Try(() =>
            {
                var name =
                    ComponentName(entry)
                    ?? throw _context.Error(
                        entry,
                        $"a component is written as {ValueParser.Shape(entry)}, and ClassName or ClassName: {{ fields }} was expected"
                    );
                var type = ClassIndex.Resolve(name, typeof(Component), "component", entry, _context);
                var fields = entry is YamlMappingNode one ? one.Children.First().Value : null;
                Apply(target, type, existing, seen, entry, fields);
            });
        }
    }

    private void Apply(
        SceneObject target,
        Type type,
        List<Component> existing,
        Dictionary<Type, int> seen,
        YamlNode entry,
        YamlNode? fields
    )
    {
        Component component;
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (!type.IsInstanceOfType(target.Transform))
                throw _context.Error(
                    entry,
                    $"{target.Name} has a {target.Transform.GetType().Name}, and rect: true was expected for a {type.Name}"
                );
            component = target.Transform;
        }
        else
        {
            var index = seen.GetValueOrDefault(type);
            seen[type] = index + 1;
            var match = existing.Where(c => c.GetType() == type).Skip(index).FirstOrDefault();
            component = match ?? Add(target, type, entry);
        }
        _context.File.Remember(component, entry);
        if (fields is null || ValueParser.IsNull(fields))
            return;
        if (fields is not YamlMappingNode mapping)
            throw _context.Error(
                fields,
                $"the fields of {type.Name} are written as {ValueParser.Shape(fields)}, and a mapping such as {{ speed: 2 }} was expected"
            );
        var authored = Cloner.AuthoredFields(type);
        var enabledIsField = ValueParser.FindField(authored, "enabled") is not null;
        foreach (var (key, value) in mapping.Children)
        {
            if (!enabledIsField && key is YamlScalarNode { Value: "enabled" })
                _context.Try(() => component.Enabled = (bool)ValueParser.Parse(value, typeof(bool), null, _context)!);
        }
        _context.Later(() =>
            ValueParser.ApplyFields(
                component,
                mapping,
                authored,
                _context,
                type.Name,
                key => !enabledIsField && key == "enabled"
            )
        );
    }

    private Component Add(SceneObject target, Type type, YamlNode entry)
    {
        try
        {
            return target.AddComponent(type);
        }
        catch (Exception error) when (error is not ContentException)
        {
            var reason = (error as System.Reflection.TargetInvocationException)?.InnerException ?? error;
            throw _context.Error(
                entry,
                $"a {type.Name} could not be made ({reason.Message}), and a class with a constructor that takes nothing was expected"
            );
        }
    }

    /// <summary>
    /// Adds the children an entry lists. For a copy of a template, an entry with the name of one of the
    /// copy's children (and no from or repeat of its own) overrides that child instead.
    /// </summary>
    private void ApplyChildren(SceneObject target, YamlNode node)
    {
        if (node is not YamlSequenceNode list)
            throw _context.Error(
                node,
                $"children are written as {ValueParser.Shape(node)}, and a list of objects was expected"
            );
        var existing = target.Transform.Children.Select(t => t.SceneObject).ToList();
        foreach (var entry in list)
        {
            _context.Try(() =>
            {
                var reader = new MappingReader(entry, _context, "an object");
                var name = reader["name"] is YamlScalarNode { Value: { } n } ? n : null;
                var match =
                    name is null || reader.Has("from") || reader.Has("repeat")
                        ? null
                        : existing.FirstOrDefault(o => o.Name == name);
                if (match is not null)
                {
                    existing.Remove(match);
                    Apply(match, reader);
                    return;
                }
                _depth++;
                try
                {
                    foreach (var child in BuildEntry(entry))
                        child.Transform.SetParent(target.Transform, keepWorld: false);
                }
                finally
                {
                    _depth--;
                }
                _context.Limit(
                    entry,
                    target.Transform.Children.Count,
                    ContentLimits.Children,
                    $"the number of children of {target.Name}"
                );
            });
        }
    }
}
