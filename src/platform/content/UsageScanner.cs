/*
 * Walks the object graph of a scene with an explicit stack and collects each reference object it
 * meets. Scan seeds the stack with the scene's objects, and Inside says what to follow from each
 * popped thing, choosing by its kind. IsLeaf drops values that are not worth opening before they
 * are pushed. The result also holds the scene objects, components and lists passed on the way, not
 * just assets.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Platform;

/// <summary>
/// Finds what a scene still uses: everything reachable from the authored fields of its objects' components,
/// through records, templates, lists and value records.
/// </summary>
internal static class UsageScanner
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static HashSet<object> Scan(Scene scene)
    {
        // Identity, not Equals, decides what was seen, so two records that compare equal are both
        // opened.
        var reached = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>();
        foreach (var o in scene.AllObjects())
            pending.Push(o);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            // A boxed struct has no lasting identity, so it is opened each time and never enters
            // the result. For a class instance, a failed Add means it was already opened, which is
            // what ends cycles such as parent and child.
            if (!next.GetType().IsValueType && !reached.Add(next))
                continue;
            foreach (var inner in Inside(next))
            {
                if (inner is not null && !IsLeaf(inner.GetType()))
                    pending.Push(inner);
            }
        }
        return reached;
    }

    private static IEnumerable<object?> Inside(object thing)
    {
        switch (thing)
        {
            case SceneObject o:
                foreach (var component in o.Components)
                    yield return component;
                foreach (var child in o.Transform.Children)
                    yield return child.SceneObject;
                break;
            case Component or Asset:
                foreach (var field in Cloner.AuthoredFields(thing.GetType()))
                    yield return field.GetValue(thing);
                break;
            case Material material:
                yield return material.Texture;
                break;
            case Sprite sprite:
                yield return sprite.Texture;
                break;
            case Model model:
                yield return model.Mesh;
                break;
            // These must stay ahead of the two cases below, or a string would be walked as
            // characters and a mesh field by field.
            case Mesh or Texture or SoundClip or AnimationClip or string:
                break;
            case IEnumerable items:
                foreach (var item in items)
                    yield return item;
                break;
            default:
                foreach (var field in AllFields(thing.GetType()))
                    yield return field.GetValue(thing);
                break;
        }
    }

    private static bool IsLeaf(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type == typeof(string)
        || typeof(MemberInfo).IsAssignableFrom(type)
        || typeof(Delegate).IsAssignableFrom(type)
        || (type.IsValueType && (type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal));

    private static FieldInfo[] AllFields(Type type) =>
        FieldCache.GetOrAdd(
            type,
            t =>
            {
                // GetFields does not return private fields of base classes, so each class in the
                // chain is asked for its own.
                var fields = new List<FieldInfo>();
                for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
                    fields.AddRange(c.GetFields(DeclaredInstance));
                return [.. fields];
            }
        );
}
