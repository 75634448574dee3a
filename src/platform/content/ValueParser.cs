/*
 * Builds .NET values from YAML nodes, driven by the type that is wanted. Parse is the centre: it
 * settles empty nodes first, then tests the type in a fixed order and hands over to one helper,
 * and lists, records and conversions call Parse again for their parts. Helpers throw the error
 * made by the BuildContext, while ApplyFields and Items run each entry through its Try, so that
 * one bad entry does not cost its siblings. Records are filled by reflection, with field lists and
 * conversions cached per type for the life of the process.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Turns a YAML node into a value of a field's type: numbers, booleans, texts, enumerations by name,
/// vectors, rotations as Euler degrees, colours, curves, gradients, layer masks, materials, lists, nested
/// value records, and (through <see cref="ReferenceParser"/> and <see cref="CallbackBinder"/>) references
/// and bound callbacks.
/// </summary>
internal static class ValueParser
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one class, so RecordFields has to walk the base classes
    /// itself, which also gives it their private fields and control over the order.
    /// </summary>
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// RecordFields hands out the cached array itself, so a caller that changed it would change it
    /// for every later use of that type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFieldCache = new();

    /// <summary>
    /// The value that <paramref name="node"/> writes for <paramref name="type"/>. A nested value record
    /// starts from <paramref name="current"/>, so keys left out keep what it had.
    /// </summary>
    public static object? Parse(YamlNode node, Type type, object? current, BuildContext context)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // Only an unquoted null counts here: a plain ~ gives null for a string field, while a
        // quoted "~" goes on and becomes that text. With int? an empty node gives null, and with
        // int it is an error.
        if (IsNull(node))
        {
            if (!type.IsValueType || nullable is not null)
                return null;
            throw context.Error(node, $"is empty, and {Describe(type)} was expected");
        }
        // From here on int? is treated as int. A boxed int can be stored in either, so the result
        // needs no wrapping.
        type = nullable ?? type;
        if (type == typeof(string))
            return Text(node, context, "a text");
        if (type == typeof(bool))
            return Bool(node, context);
        if (type.IsEnum)
            return Enumeration(node, type, context);
        if (IsInteger(type))
            return Integer(node, type, context);
        // Number gives a float, and the box must hold the exact type asked for: adding a boxed
        // float to a List<double> through IList would throw.
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return Convert.ChangeType(Number(node, context), type, CultureInfo.InvariantCulture);
        // The var pattern matches whatever Numbers returns and only gives the array a name, so the
        // default branch is not reached. A wrong count or a bad number has already thrown inside
        // Numbers.
        if (type == typeof(Vector2))
            return Numbers(node, 2, context) is var v2 ? new Vector2(v2[0], v2[1]) : default;
        if (type == typeof(Vector3))
            return Numbers(node, 3, context) is var v3 ? new Vector3(v3[0], v3[1], v3[2]) : default;
        if (type == typeof(Vector4))
            return Numbers(node, 4, context) is var v4 ? new Vector4(v4[0], v4[1], v4[2], v4[3]) : default;
        if (type == typeof(Quaternion))
            return Numbers(node, 3, context) is var e ? Rotations.Euler(e[0], e[1], e[2]) : default;
        if (type == typeof(Color))
            return Colour(node, context);
        if (type == typeof(LayerMask))
            return Mask(node, context);
        if (type == typeof(Curve))
            return CurveOf(node, context);
        if (type == typeof(Gradient))
            return GradientOf(node, context);
        if (type == typeof(Callbacks))
            return CallbackBinder.Parse(node, context);
        // Tested ahead of the reference check below, so a Material field is built from the mapping
        // written in place.
        if (type == typeof(Material))
            return MaterialOf(node, context);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ArrayOf(node, type.GetElementType()!, context);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ListOf(node, type, context);
        if (ReferenceParser.IsReference(type))
            return ReferenceParser.Parse(node, type, context);
        // A mapping skips the conversions and is read field by field. Any other node is tried as a
        // short form if the record has implicit conversions; without them it falls through to
        // ValueRecord.
        if (node is not YamlMappingNode && Conversions(type) is { Length: > 0 } conversions)
            return Converted(node, conversions, context);
        if (IsValueRecord(type))
            return ValueRecord(node, type, current, context);
        throw context.Error(
            node,
            $"sets a {type.Name}, which content cannot write, and a field of another type was expected"
        );
    }

    /// <summary>
    /// The implicit conversions into a value record, so that a short form can stand for it: a number for
    /// a range, a colour for a colour range.
    /// </summary>
    private static MethodInfo[] Conversions(Type type) =>
        !IsValueRecord(type)
            ? []
            : ConversionCache.GetOrAdd(
                type,
                t =>
                    [
                        .. t.GetMethods(BindingFlags.Public | BindingFlags.Static)
                            .Where(m => m.Name == "op_Implicit" && m.ReturnType == t && m.GetParameters().Length == 1),
                    ]
            );

    /// <summary>
    /// Holds the conversions found per record type, including empty arrays, so a type without any
    /// is searched just once it is cached.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> ConversionCache = new();

    /// <summary>
    /// Tries the conversions in the order reflection returned them, and the first whose parameter
    /// type can be parsed from the node wins. The caller must pass at least one conversion.
    /// </summary>
    private static object? Converted(YamlNode node, MethodInfo[] conversions, BuildContext context)
    {
        ContentException? last = null;
        foreach (var conversion in conversions)
        {
            try
            {
                var value = Parse(node, conversion.GetParameters()[0].ParameterType, null, context);
                return conversion.Invoke(null, [value]);
            }
            catch (ContentException problem)
            {
                // Not a failure yet, as a later conversion may accept the node. Other exceptions,
                // such as one thrown by the operator itself, are not caught.
                last = problem;
            }
        }
        // Reached only when each conversion has failed, so last is set, and the problem reported
        // is that of the final one tried.
        throw last!;
    }

    // ---- Fields ---------------------------------------------------------------------------------------

    /// <summary>The key that writes a field: its name without a leading underscore.</summary>
    public static string KeyOf(FieldInfo field) => field.Name.StartsWith('_') ? field.Name[1..] : field.Name;

    /// <summary>The field a key writes: the same name, or the same but for the case of its first letter.</summary>
    public static FieldInfo? FindField(IReadOnlyList<FieldInfo> fields, string key)
    {
        // The most derived class comes last; its field wins over a base field of the same name.
        for (var i = fields.Count - 1; i >= 0; i--)
        {
            // Exact names are tried over the whole list first, so a type with both speed and Speed
            // can have each of them written.
            if (KeyOf(fields[i]) == key)
                return fields[i];
        }
        // The looser pass forgives the first letter only: Speed finds a field _speed, but SPEED
        // does not, since the rest is compared by ordinal.
        for (var i = fields.Count - 1; i >= 0; i--)
        {
            var name = KeyOf(fields[i]);
            if (name.Length == key.Length && char.ToLowerInvariant(name[0]) == char.ToLowerInvariant(key[0]))
            {
                if (string.CompareOrdinal(name, 1, key, 1, key.Length - 1) == 0)
                    return fields[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Sets the fields that a mapping names, noting each problem and going on; keys for which
    /// <paramref name="reserved"/> is true belong to the caller.
    /// </summary>
    public static void ApplyFields(
        object target,
        YamlMappingNode mapping,
        IReadOnlyList<FieldInfo> fields,
        BuildContext context,
        string owner,
        Func<string, bool>? reserved = null
    )
    {
        foreach (var (keyNode, valueNode) in mapping.Children)
        {
            if (keyNode is not YamlScalarNode { Value: { } key })
            {
                context.Report(keyNode, $"a key of {owner} is not a word, and a field name was expected");
                continue;
            }
            // Asked before the lookup, so a reserved key is neither reported as unknown nor
            // written to a field of the same name.
            if (reserved?.Invoke(key) == true)
                continue;
            var field = FindField(fields, key);
            if (field is null)
            {
                var known =
                    fields.Count == 0
                        ? "none, as it has no authored fields"
                        : string.Join(", ", fields.Select(KeyOf).Distinct());
                context.Report(keyNode, $"{owner} has no field '{key}', and one of {known} was expected");
                continue;
            }
            // Parse runs before SetValue, so a value that cannot be read leaves the field as it
            // was. The field's present value goes in as current, which lets a nested record keep
            // the keys that the mapping leaves out. The target is an object, so a struct must come
            // in boxed, and the caller has to use that same box afterwards.
            context.Try(() =>
                field.SetValue(target, Parse(valueNode, field.FieldType, field.GetValue(target), context))
            );
        }
    }

    /// <summary>The fields of a nested value record: public ones and those marked authored, base first.</summary>
    public static FieldInfo[] RecordFields(Type type) =>
        RecordFieldCache.GetOrAdd(
            type,
            t =>
            {
                // The walk climbs from the type to its bases, and the Reverse below turns it round
                // to base first. FindField searches from the end and depends on this order to let
                // a derived field win.
                var chain = new List<Type>();
                for (var c = t; c is not null && c != typeof(object) && c != typeof(ValueType); c = c.BaseType)
                    chain.Add(c);
                chain.Reverse();
                return
                [
                    .. chain
                        .SelectMany(c => c.GetFields(DeclaredInstance))
                        .Where(f =>
                            (f.IsPublic || f.IsDefined(typeof(AuthoredAttribute), false))
                            && !typeof(Delegate).IsAssignableFrom(f.FieldType)
                        ),
                ];
            }
        );

    /// <summary>
    /// Decides which types are filled field by field. Shared objects, components and scene objects
    /// are kept out because they have an identity of their own, and System types because their
    /// private state is not content.
    /// </summary>
    private static bool IsValueRecord(Type type) =>
        !type.IsAbstract
        && !type.IsInterface
        && !type.IsPrimitive
        && !typeof(IShared).IsAssignableFrom(type)
        && !typeof(Component).IsAssignableFrom(type)
        && !typeof(Delegate).IsAssignableFrom(type)
        && type != typeof(SceneObject)
        && !(type.Namespace ?? "").StartsWith("System", StringComparison.Ordinal);

    private static object ValueRecord(YamlNode node, Type type, object? current, BuildContext context)
    {
        var reader = new MappingReader(node, context, $"a {type.Name}");
        // A class instance passed as current is changed in place. For a struct, current is a boxed
        // copy, and the change counts only once the caller stores the returned box. With null, as
        // for list items and conversions, a new instance is made.
        var record = current ?? Cloner.CreateInstance(type);
        ApplyFields(record, reader.Node, RecordFields(type), context, $"a {type.Name}");
        return record;
    }

    // ---- Scalars --------------------------------------------------------------------------------------

    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } scalar
        && scalar.Value is null or "" or "~" or "null" or "Null" or "NULL";

    /// <summary>
    /// Any scalar will do, quoted or not, so 5 written for a string field gives the text "5".
    /// Mappings and lists throw, and expected is worked into the message.
    /// </summary>
    public static string Text(YamlNode node, BuildContext context, string expected) =>
        node is YamlScalarNode { Value: { } text }
            ? text
            : throw context.Error(node, $"is {Shape(node)}, and {expected} was expected");

    private static bool Bool(YamlNode node, BuildContext context)
    {
        // Only these two words count, in any case and even when quoted; yes, on and 1 are refused.
        var text = Text(node, context, "true or false");
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
            return true;
        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
            return false;
        throw context.Error(node, $"'{text}' is not true or false, and one of them was expected");
    }

    public static float Number(YamlNode node, BuildContext context)
    {
        var text = Text(node, context, "a number");
        // The invariant culture makes the point the decimal sign on every machine. Exponents such
        // as 1e3 are read, 1,000 is refused, and so are NaN and infinities, which TryParse alone
        // would let through.
        if (
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && double.IsFinite(value)
        )
            return (float)value;
        throw context.Error(node, $"'{text}' is not a number, and a number such as 2 or 0.5 was expected");
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int)
        || type == typeof(long)
        || type == typeof(short)
        || type == typeof(byte)
        || type == typeof(uint)
        || type == typeof(ulong)
        || type == typeof(ushort)
        || type == typeof(sbyte);

    private static object Integer(YamlNode node, Type type, BuildContext context)
    {
        var text = Text(node, context, "a whole number");
        // A decimal holds the whole range of both long and ulong, so one parse serves all eight
        // types. The style allows a sign but no fraction, so 3.0 and 3.5 are both refused.
        if (!decimal.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw context.Error(node, $"'{text}' is not a whole number, and a whole number such as 3 was expected");
        try
        {
            // The conversion does the range check: 255 fits a byte, while 256 throws
            // OverflowException, which is turned into a content problem at this node.
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw context.Error(node, $"{text} is out of range, and a smaller {type.Name} was expected");
        }
    }

    private static object Enumeration(YamlNode node, Type type, BuildContext context)
    {
        var names = System.Enum.GetNames(type);
        // Each item is read by this same method and the bits are joined, so names worth 1 and 4
        // give 5, and an empty list gives 0. A list for an enum without the Flags attribute goes
        // on to Text and is refused there.
        if (node is YamlSequenceNode flags && type.IsDefined(typeof(FlagsAttribute), false))
        {
            long combined = 0;
            foreach (var item in flags)
                combined |= Convert.ToInt64(Enumeration(item, type, context), CultureInfo.InvariantCulture);
            return System.Enum.ToObject(type, combined);
        }
        var text = Text(node, context, $"one of {string.Join(", ", names)}");
        // An exact name wins, and only then is case ignored. SingleOrDefault throws when several
        // names match, so names that differ only in case must be written exactly. Numbers are not
        // looked up, so 2 is refused even if a member has that value.
        var match =
            names.FirstOrDefault(n => n == text)
            ?? names.SingleOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (match is null)
            throw context.Error(
                node,
                $"{type.Name} has no value '{text}', and one of {string.Join(", ", names)} was expected"
            );
        return System.Enum.Parse(type, match);
    }

    private static float[] Numbers(YamlNode node, int count, BuildContext context)
    {
        var expected = count switch
        {
            2 => "[x, y]",
            3 => "[x, y, z]",
            _ => "[x, y, z, w]",
        };
        // The count must match exactly; a shorter list is not padded with zeros. Callers index the
        // returned array without checking because of this.
        if (node is not YamlSequenceNode list || list.Children.Count != count)
            throw context.Error(node, $"is {Shape(node)}, and a list of {count} numbers, {expected}, was expected");
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
            numbers[i] = Number(list.Children[i], context);
        return numbers;
    }

    // ---- Colours, masks, curves, gradients, materials -------------------------------------------------

    private const string ColourForms =
        "a colour: \"#rrggbb\", \"#rrggbbaa\", a name such as white, or [r, g, b, a] from 0 to 1";

    public static Color Colour(YamlNode node, BuildContext context)
    {
        // Three numbers leave alpha at 1, so [1, 0, 0] is opaque. The numbers are passed on
        // without a range check here. A list of another length goes on to Text, which refuses it
        // and names the accepted forms.
        if (node is YamlSequenceNode { Children.Count: 3 or 4 } list)
        {
            var c = list.Children.Select(n => Number(n, context)).ToArray();
            return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        var text = Text(node, context, ColourForms);
        return Color.TryParse(text, out var colour)
            ? colour
            : throw context.Error(node, $"'{text}' is not a colour, and {ColourForms} was expected");
    }

    private static LayerMask Mask(YamlNode node, BuildContext context)
    {
        // A lone name is treated as a list of one, so both spellings share the loop. An empty list
        // gives a mask with no layers.
        var items = node is YamlSequenceNode list ? list.Children : (IEnumerable<YamlNode>)[node];
        var value = 0;
        // Each layer sets the bit at its index: layers 3 and 5 give 8 | 32 = 40. Naming a layer
        // twice changes nothing.
        foreach (var item in items)
            value |= 1 << LayerIndex(item, context);
        return new LayerMask(value);
    }

    /// <summary>The index of a layer written by name.</summary>
    public static int LayerIndex(YamlNode node, BuildContext context)
    {
        var name = Text(node, context, "a layer name");
        var index = Layers.IndexOf(name);
        if (index >= 0)
            return index;
        // The 32 slots match the bits of the int that Mask builds. Slots without a name are left
        // out of the message.
        var known = Enumerable.Range(0, 32).Select(Layers.NameOf).Where(n => n.Length > 0);
        throw context.Error(node, $"there is no layer '{name}', and one of {string.Join(", ", known)} was expected");
    }

    private const string CurveForms =
        "linear, ease, a number, or a list of keys [time, value] or [time, value, in-tangent, out-tangent]";

    private static Curve CurveOf(YamlNode node, BuildContext context)
    {
        if (node is YamlScalarNode { Value: { } word })
        {
            switch (word)
            {
                case "linear":
                    return Curve.Linear();
                case "ease":
                    return Curve.EaseInOut();
            }
            // The words above are matched in lower case only. Anything else has to be a number, so
            // 0.5 gives a curve that holds 0.5 throughout.
            if (float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var constant))
                return Curve.Constant(constant);
            throw context.Error(node, $"'{word}' is not a curve, and {CurveForms} was expected");
        }
        if (node is not YamlSequenceNode list || list.Children.Count == 0)
            throw context.Error(node, $"is {Shape(node)}, and {CurveForms} was expected");
        var points = new List<(float Time, float Value, float? In, float? Out)>();
        foreach (var item in list)
        {
            if (item is not YamlSequenceNode { Children.Count: 2 or 4 } key)
                throw context.Error(
                    item,
                    $"is {Shape(item)}, and a key [time, value] or [time, value, in, out] was expected"
                );
            var n = key.Children.Select(k => Number(k, context)).ToArray();
            // Null marks a tangent that was not written, which keeps it apart from a tangent
            // written as 0. Both tangents are given or neither, as a key of three numbers is
            // refused above.
            points.Add(n.Length == 4 ? (n[0], n[1], n[2], n[3]) : (n[0], n[1], null, null));
        }
        // Sorting has to come before the slopes, since those are taken from neighbours in time,
        // and keys may be written in any order.
        points.Sort((a, b) => a.Time.CompareTo(b.Time));
        var keys = new CurveKey[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            // A key written without tangents takes the slope between its neighbours.
            var prev = points[Math.Max(0, i - 1)];
            var next = points[Math.Min(points.Count - 1, i + 1)];
            // For keys [0, 0], [1, 2], [4, 3] the middle slope is (3 - 0) / (4 - 0) = 0.75. At the
            // ends the clamped index makes the key its own neighbour, so the first gets 2 / 1 = 2.
            // A single key, or neighbours at one time, would divide by zero and gets 0.
            var slope = next.Time == prev.Time ? 0f : (next.Value - prev.Value) / (next.Time - prev.Time);
            keys[i] = new CurveKey(points[i].Time, points[i].Value, points[i].In ?? slope, points[i].Out ?? slope);
        }
        return new Curve(keys);
    }

    private static Gradient GradientOf(YamlNode node, BuildContext context)
    {
        switch (node)
        {
            // Each key is a time and each value a colour, as in 0: white. They are passed on in
            // the order written.
            case YamlMappingNode byTime:
                return new Gradient([
                    .. byTime.Children.Select(kv => (Number(kv.Key, context), Colour(kv.Value, context))),
                ]);
            // The first item tells a list of colours from one colour written as numbers: [white,
            // black] and [[1, 0, 0], [0, 0, 1]] are spread, while [1, 0, 0] goes to the default
            // case as a single colour. An empty list also goes there and is refused by Colour.
            case YamlSequenceNode { Children.Count: > 0 } spread
                when spread.Children[0] is not YamlScalarNode || !IsNumber(spread.Children[0]):
            {
                var colours = spread.Children.Select(c => Colour(c, context)).ToArray();
                // Colours are spaced evenly from 0 to 1, so three land at 0, 0.5 and 1. The lower
                // bound of 1 lets a single colour sit at 0 instead of dividing zero by zero.
                var last = Math.Max(1, colours.Length - 1);
                return new Gradient([.. colours.Select((c, i) => (i / (float)last, c))]);
            }
            default:
                return Gradient.Constant(Colour(node, context));
        }
    }

    private static bool IsNumber(YamlNode node) =>
        node is YamlScalarNode { Value: { } text }
        && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static Material MaterialOf(YamlNode node, BuildContext context)
    {
        var reader = new MappingReader(node, context, "a material");
        reader.RejectUnknown("shader", "color", "texture", "name");
        var material = new Material(reader.Get("shader", ShaderKind.Lit), reader.Get("color", Color.White))
        {
            Name = reader.Get("name", "material"),
        };
        // A texture key that is missing or null leaves the new material's own texture value alone,
        // so ReferenceParser only sees a node with something in it.
        if (reader["texture"] is { } texture && !IsNull(texture))
            material.Texture = (Texture)ReferenceParser.Parse(texture, typeof(Texture), context)!;
        return material;
    }

    // ---- Lists ----------------------------------------------------------------------------------------

    private static List<object?> Items(YamlNode node, Type element, BuildContext context)
    {
        if (node is not YamlSequenceNode list)
            throw context.Error(node, $"is {Shape(node)}, and a list of {Describe(element)} was expected");
        var items = new List<object?>(list.Children.Count);
        foreach (var item in list)
        {
            object? value = element.IsValueType ? Activator.CreateInstance(element) : null;
            // Current is null, so a record in a list starts from a new instance and not from what
            // the field held at that index.
            context.Try(() => value = Parse(item, element, null, context));
            items.Add(value);
        }
        return items;
    }

    private static Array ArrayOf(YamlNode node, Type element, BuildContext context)
    {
        var items = Items(node, element, context);
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    private static IList ListOf(YamlNode node, Type type, BuildContext context)
    {
        // The list is always new: what the field held before is replaced, not added to. Arrays
        // behave the same way.
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in Items(node, type.GetGenericArguments()[0], context))
            list.Add(item);
        return list;
    }

    // ---- Words for problems ---------------------------------------------------------------------------

    /// <summary>How a node is written, for problems: "a mapping", "a list", or the text itself.</summary>
    public static string Shape(YamlNode node) =>
        node switch
        {
            YamlMappingNode => "a mapping",
            YamlSequenceNode => "a list",
            YamlScalarNode { Value: { Length: > 0 } text } => $"'{text}'",
            _ => "empty",
        };

    /// <summary>What a value of a type is written as, for problems.</summary>
    public static string Describe(Type type)
    {
        // Unwrapped as in Parse, so int? and int are described alike. The tests follow the order
        // of Parse for the types they share, and an array describes its element by calling this
        // again.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return "a text";
        if (type == typeof(bool))
            return "true or false";
        if (IsInteger(type))
            return "a whole number";
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return "a number";
        if (type.IsEnum)
            return $"one of {string.Join(", ", System.Enum.GetNames(type))}";
        if (type == typeof(Vector2))
            return "[x, y]";
        if (type == typeof(Vector3) || type == typeof(Quaternion))
            return "[x, y, z]";
        if (type == typeof(Vector4))
            return "[x, y, z, w]";
        if (type == typeof(Color))
            return ColourForms;
        if (type.IsArray)
            return $"a list of {Describe(type.GetElementType()!)}";
        if (ReferenceParser.IsReference(type))
            return ReferenceParser.Describe(type);
        return $"a {type.Name}";
    }
}
