/*
 * Copies component trees and plain data through reflection. Instantiate and CloneDetached share
 * two passes: CloneTree builds empty counterparts and records each original and its copy in a map,
 * then CopyAuthored fills the fields through CopyValue, which looks references up in that map.
 * Instantiate goes on to attach, place and wake the copy, in that order. Field lists are cached
 * per type for all threads, while the map of the last instantiation is kept per thread for
 * Counterpart.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora.Platform;

/// <summary>
/// Copies object trees and records. Instantiating builds the whole tree, remaps references that point
/// inside it (also inside lists and value records), places it, and only then wakes it. Components carry
/// their authored fields; value records are copied whole; shared things are kept by reference.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// DeclaredOnly goes with Hierarchy, which visits each class in turn: private base fields are
    /// found, and inherited ones are not listed twice.
    /// </summary>
    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Authored = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFields = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainStructs = new();

    /// <summary>
    /// Holds the last tree's originals and copies in memory until the next Instantiate on this
    /// thread replaces it.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<object, object>? _lastMap;

    public static SceneObject Instantiate(
        SceneObject template,
        Transform? parent,
        bool keepWorld,
        Vector3? position,
        Quaternion? rotation
    )
    {
        if (template.IsDestroyed)
            throw new InvalidOperationException($"cannot instantiate the destroyed {template.Name}");
        var scene =
            parent?.SceneObject.Scene ?? Scene.Current ?? throw new InvalidOperationException("there is no scene");
        // Keys compare by identity; with value equality, two distinct but equal records would
        // collapse into one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CloneTree(template, map, pairs);
        // Fields wait until the whole tree is mapped, so a component can refer to a sibling or
        // child cloned after it.
        foreach (var (from, to) in pairs)
            CopyAuthored(from, to, map);

        var worldPosition = template.Transform.Position;
        var worldRotation = template.Transform.Rotation;
        var worldScale = template.Transform.LossyScale;
        if (parent is null)
            scene.AddRootEntry(root);
        else
            parent.AttachChild(root.Transform);
        root.SetSceneRecursive(scene);
        if (keepWorld && parent is not null)
        {
            root.Transform.Position = worldPosition;
            root.Transform.Rotation = worldRotation;
            var parentScale = parent.LossyScale;
            // Divides out the parent's scale per axis: a template of world scale 2 under a parent
            // of scale 4 gets local scale 0.5.
            root.Transform.LocalScale = new Vector3(
                worldScale.X / NonZero(parentScale.X),
                worldScale.Y / NonZero(parentScale.Y),
                worldScale.Z / NonZero(parentScale.Z)
            );
        }
        // An explicit position or rotation is applied last, in world space, and so wins over the
        // kept world pose.
        if (position is { } p)
            root.Transform.Position = p;
        if (rotation is { } r)
            root.Transform.Rotation = r;
        // Set before waking, so that code run by the wake-up can already ask for Counterpart.
        _lastMap = map;
        root.RefreshActivity();
        return root;
    }

    /// <summary>A copy of a template that stays outside any scene: references inside it are remapped, nothing wakes.</summary>
    public static SceneObject CloneDetached(SceneObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CloneTree(template, map, pairs);
        foreach (var (from, to) in pairs)
            CopyAuthored(from, to, map);
        return root;
    }

    /// <summary>
    /// A parent flattened to zero on an axis divides by 1 instead, which keeps infinity and NaN out
    /// of the local scale.
    /// </summary>
    private static float NonZero(float v) => v == 0f ? 1f : v;

    /// <summary>The copy of a template's component in the tree instantiated last.</summary>
    public static T Counterpart<T>(T template, SceneObject root)
        where T : Component
    {
        // Templates missing from the map fall back to the first component of that type that the
        // root returns.
        if (_lastMap is not null && _lastMap.TryGetValue(template, out var copy) && copy is T typed)
            return typed;
        return root.GetComponent<T>() ?? throw new InvalidOperationException($"no copy of {template}");
    }

    private static SceneObject CloneTree(
        SceneObject source,
        Dictionary<object, object> map,
        List<(Component, Component)> pairs
    )
    {
        var copy = SceneObject.CreateDetached(source.Name, source.Transform is RectTransform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        copy.Transform.CopyFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // The transform came with the new object, so the loop below skips it; pairing it here
        // still gets its authored fields copied.
        pairs.Add((source.Transform, copy.Transform));
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
                continue;
            var clone = (Component)CreateInstance(component.GetType());
            clone.Enabled = component.Enabled;
            copy.AttachWithoutWaking(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.Children)
        {
            // Destroyed children and components never enter the map, so a reference to one keeps
            // pointing at the original.
            if (child.SceneObject.IsDestroyed)
                continue;
            var childCopy = CloneTree(child.SceneObject, map, pairs);
            copy.Transform.AttachChild(childCopy.Transform);
        }
        return copy;
    }

    private static void CopyAuthored(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in AuthoredFields(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
    }

    /// <summary>The [Authored] fields of a class and its bases, base first.</summary>
    public static FieldInfo[] AuthoredFields(Type type) =>
        Authored.GetOrAdd(
            type,
            t =>
                [
                    .. Hierarchy(t)
                        .SelectMany(h => h.GetFields(InstanceFields))
                        .Where(f => f.IsDefined(typeof(AuthoredAttribute), inherit: false)),
                ]
        );

    /// <summary>
    /// Takes all fields, authored or not, except delegates, which keep whatever value creating the
    /// copy gave them.
    /// </summary>
    private static FieldInfo[] RecordFields(Type type) =>
        AllFields.GetOrAdd(
            type,
            t => [.. Hierarchy(t).SelectMany(h => h.GetFields(InstanceFields)).Where(f => !IsDelegate(f.FieldType))]
        );

    /// <summary>
    /// Stops short of Component, so the fields that class declares itself are never copied by
    /// reflection.
    /// </summary>
    private static IEnumerable<Type> Hierarchy(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        return chain;
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);

    public static object CreateInstance(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            // Without a parameterless constructor the object starts zeroed, with no field
            // initialisers run; CopyFields then fills it.
            return RuntimeHelpers.GetUninitializedObject(type);
        }
    }

    /// <summary>A copy of a field's value: remapped inside the tree, shared when shared, deep otherwise.</summary>
    public static object? CopyValue(object? value, Dictionary<object, object>? map)
    {
        if (value is null)
            return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal or IShared)
            return value;
        // A reference out of the tree, or any when there is no map, stays on the original object.
        if (value is SceneObject or Component)
            return map is not null && map.TryGetValue(value, out var mapped) ? mapped : value;
        // A kept delegate would still call the original's target, so it becomes null, also as an
        // element of a list or array.
        if (value is Delegate or Type or MemberInfo)
            return value is Delegate ? null : value;
        // The struct is boxed here, so reflection can set the fields of that one box before it is
        // returned.
        if (type.IsValueType)
            return IsPlainStruct(type) ? value : CopyFields(value, RuntimeHelpers.GetUninitializedObject(type), map);
        map ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // An object reached twice yields one copy. Each case below registers its copy before
        // descending, so cycles end here instead of recursing forever.
        if (map.TryGetValue(value, out var seen))
            return seen;
        switch (value)
        {
            case Array array:
            {
                var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                map[value] = copy;
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IDictionary dictionary:
            {
                var copy = (IDictionary)CreateInstance(type);
                map[value] = copy;
                // Entries are added again rather than copied as fields, because cloned keys can
                // hash differently from the originals.
                foreach (DictionaryEntry entry in dictionary)
                    copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
                return copy;
            }
            case IList list when type.IsGenericType:
            {
                var copy = (IList)CreateInstance(type);
                map[value] = copy;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            }
            default:
            {
                // Other classes, including collections not matched above, are copied field by
                // field.
                var copy = CreateInstance(type);
                map[value] = copy;
                return CopyFields(value, copy, map);
            }
        }
    }

    private static object CopyFields(object from, object to, Dictionary<object, object>? map)
    {
        foreach (var field in RecordFields(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map));
        return to;
    }

    /// <summary>
    /// Plain means value types all the way down, so the boxed value can be returned as it is.
    /// TrailPoint qualifies, with a Vector3 of floats and a double; a struct holding a string does
    /// not. Primitives are accepted first because their own field has their own type.
    /// </summary>
    private static bool IsPlainStruct(Type type) =>
        PlainStructs.GetOrAdd(
            type,
            t =>
                t.IsPrimitive
                || t.IsEnum
                || t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .All(f => f.FieldType != t && f.FieldType.IsValueType && IsPlainStruct(f.FieldType))
        );
}
