using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// A reference to an object or component of the file being built. "./" starts at the template's root
/// (in a scene, the first name is a root's), names of children follow separated by "/", and ":Class"
/// picks a component: ".", "./Body", "./Body/Wheel:MeshRenderer", ".:Rigidbody".
/// </summary>
internal static class LocalReference
{
    public static bool IsLocal(string text) =>
        text == "."
        || text.StartsWith("./", StringComparison.Ordinal)
        || text.StartsWith(".:", StringComparison.Ordinal);

    /// <summary>
    /// The object, transform or component that <paramref name="text"/> names, as <paramref name="type"/>
    /// asks. For <see cref="object"/> it is the object, or the component when a class is given.
    /// </summary>
    public static object Resolve(string text, Type type, YamlNode node, BuildContext context)
    {
        var colon = text.IndexOf(':');
        var path = colon < 0 ? text : text[..colon];
        var target = FindObject(path, node, context);
        Type? chosen = null;
        if (colon >= 0)
            chosen = ClassIndex.Resolve(text[(colon + 1)..], typeof(Component), "component", node, context);
        if (chosen is null)
        {
            if (type == typeof(object) || type == typeof(SceneObject))
                return target;
            if (type == typeof(Transform))
                return target.Transform;
        }
        var wanted = chosen ?? type;
        var component = target.Components.FirstOrDefault(c => wanted.IsInstanceOfType(c) && type.IsInstanceOfType(c));
        if (component is not null)
            return component;
        if (chosen is not null && !type.IsAssignableFrom(chosen))
            throw context.Error(node, $"{text} names a {chosen.Name}, and {ValueParser.Describe(type)} was expected");
        var present = string.Join(", ", target.Components.Select(c => c.GetType().Name));
        throw context.Error(
            node,
            $"{target.Name} has no {wanted.Name} (it has {present}), and an object with one was expected"
        );
    }

    private static SceneObject FindObject(string path, YamlNode node, BuildContext context)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries).Skip(1).ToArray();
        SceneObject current;
        var start = 0;
        if (context.ManyRoots)
        {
            if (names.Length == 0)
                throw context.Error(node, "a scene has no single root, and a path such as ./Level/Crate was expected");
            current =
                context.LocalRoots.FirstOrDefault(r => r.Name == names[0])
                ?? throw context.Error(
                    node,
                    $"there is no root '{names[0]}' in this scene, and one of {string.Join(", ", context.LocalRoots.Select(r => r.Name))} was expected"
                );
            start = 1;
        }
        else if (context.LocalRoots.Count == 0)
        {
            throw context.Error(node, "only a template has objects to refer to, and a path of a file was expected");
        }
        else
        {
            current = context.LocalRoots[0];
        }
        for (var i = start; i < names.Length; i++)
        {
            var child = current.Transform.Find(names[i]);
            if (child is null)
            {
                var children = current.Transform.Children.Select(c => c.SceneObject.Name).ToArray();
                var choice = children.Length == 0 ? "it has no children" : "one of " + string.Join(", ", children);
                throw context.Error(node, $"{current.Name} has no child '{names[i]}', and {choice} was expected");
            }
            current = child.SceneObject;
        }
        return current;
    }
}
