/*
 * Turns the text of a reference into the object a field can hold. Parse sends local forms such as
 * "./Body" to LocalReference; other text is split into a path and an optional component class,
 * loaded through the library and passed to Adapt. Adapt answers null when the loaded thing cannot
 * serve the field's type, and Parse then builds the problem from KindOf, for what was found, and
 * Describe, for what the field wanted.
 */
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Reads references: to another content file by its path ("props/crate", "props/crate:Destructable" for a
/// component of its root) or to an object or component of the same template ("./Body/Wheel:MeshRenderer").
/// </summary>
internal static class ReferenceParser
{
    /// <summary>Whether a field of this type holds a reference rather than a value.</summary>
    public static bool IsReference(Type type) =>
        type == typeof(object)
        || type == typeof(SceneObject)
        || typeof(Component).IsAssignableFrom(type)
        || typeof(Asset).IsAssignableFrom(type)
        || type == typeof(Model)
        || type == typeof(Mesh)
        || type == typeof(Sprite)
        || type == typeof(Texture)
        || type == typeof(SoundClip)
        || type == typeof(AnimationClip)
        || (type.IsInterface && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal));

    public static object? Parse(YamlNode node, Type type, BuildContext context)
    {
        var text = ValueParser.Text(node, context, Describe(type));
        if (LocalReference.IsLocal(text))
            return LocalReference.Resolve(text, type, node, context);
        // "props/crate:Destructable" splits into the path "props/crate" and the class
        // Destructable, which is resolved before the file is loaded.
        var colon = text.LastIndexOf(':');
        var path = colon < 0 ? text : text[..colon];
        Type? component = null;
        if (colon >= 0)
            component = ClassIndex.Resolve(text[(colon + 1)..], typeof(Component), "component", node, context);
        var thing = context.Library.LoadReferenced(path, node, context.File);
        return Adapt(thing, type, component)
            ?? throw context.Error(
                node,
                $"{path} is {KindOf(thing)}{(component is null ? "" : $" without a {component.Name} on its root")}, and {Describe(type)} was expected"
            );
    }

    /// <summary>
    /// What a loaded thing gives a field of <paramref name="type"/>: itself, a component of a template's
    /// root, a model's mesh, a sprite's texture; null when it gives nothing.
    /// </summary>
    public static object? Adapt(object thing, Type type, Type? component = null)
    {
        if (thing is SceneObject template)
        {
            // With a class named, the first component of that class decides: if the field cannot
            // hold it, the answer is null and no other component is tried.
            if (component is not null)
            {
                var chosen = template.Components.FirstOrDefault(component.IsInstanceOfType);
                return chosen is not null && type.IsInstanceOfType(chosen) ? chosen : null;
            }
            // This comes before the component search, so a field of type object receives the
            // template itself, not its first component.
            if (type.IsInstanceOfType(template))
                return template;
            if (type == typeof(Transform))
                return template.Transform;
            return template.Components.FirstOrDefault(type.IsInstanceOfType);
        }
        // Only a template has components to pick from, so a class named after the path of a model
        // or sprite gives nothing.
        if (component is not null)
            return null;
        if (type.IsInstanceOfType(thing))
            return thing;
        // The thing itself did not fit, so a part of it may: a Mesh field can name a model and a
        // Texture field a sprite.
        return thing switch
        {
            Model model when type == typeof(Mesh) => model.Mesh,
            Sprite sprite when type == typeof(Texture) => sprite.Texture,
            _ => null,
        };
    }

    /// <summary>
    /// The first matching arm wins, so a narrower kind must stay above a wider one such as Asset.
    /// </summary>
    public static string KindOf(object thing) =>
        thing switch
        {
            SceneObject => "a template",
            AnimatorController => "a controller",
            Asset asset => $"a {asset.GetType().Name} record",
            Model => "a model",
            Sprite => "a sprite",
            SoundClip => "a sound",
            AnimationClip => "a clip",
            _ => $"a {thing.GetType().Name}",
        };

    /// <summary>
    /// The wording has to read well before "was expected" in Parse's problem, and it also tells
    /// ValueParser.Text what the node should hold. Tests run from particular to general, so a new
    /// type belongs above any base class it shares.
    /// </summary>
    public static string Describe(Type type)
    {
        if (type == typeof(SceneObject))
            return "the path of a template, or ./Child for an object of this one";
        // Transform is a Component as well; below the next test it would be described as a
        // template whose root has a Transform.
        if (type == typeof(Transform))
            return "the path of a template, or ./Child for an object of this one";
        if (typeof(Component).IsAssignableFrom(type))
            return $"the path of a template whose root has a {type.Name}, or ./Child for one in this template";
        if (type == typeof(AnimatorController))
            return "the path of a controller";
        if (type == typeof(AnimationController))
            return "the path of a controller or of an AnimatorOverrideController record";
        if (typeof(Asset).IsAssignableFrom(type))
            return $"the path of a {type.Name} record";
        if (type == typeof(Model) || type == typeof(Mesh))
            return "the path of a model";
        if (type == typeof(Sprite) || type == typeof(Texture))
            return "the path of an SVG picture";
        if (type == typeof(SoundClip))
            return "the path of a sound";
        if (type == typeof(AnimationClip))
            return "the path of a clip";
        // Reached by object, by interfaces and by any type not named above.
        return $"the path of something that is a {type.Name}";
    }
}
