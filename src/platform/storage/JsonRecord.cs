using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velmora.Platform;

/// <summary>
/// Writes a plain record as JSON of its public fields, base class first and each class's in declaration
/// order, without blanks and in the invariant culture; and reads it back, where a text that cannot be
/// read gives failure rather than an exception. Properties are not part of a record's JSON.
/// </summary>
public static class JsonRecord
{
    private static readonly ConcurrentDictionary<Type, Dictionary<FieldInfo, int>> FieldOrders = new();

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // Records are stored, never embedded in a web page, so texts keep their characters.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepPublicFieldsInOrder } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// Reads a record; false for no text, a text that is not JSON of this record, or a JSON null. A record
    /// class that cannot be built at all (no parameterless constructor) is a fault in the code and throws.
    /// </summary>
    public static bool TryRead<T>(string? text, [MaybeNullWhen(false)] out T record)
    {
        record = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            return record is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void KeepPublicFieldsInOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        var order = FieldOrders.GetOrAdd(info.Type, FieldOrder);
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider is FieldInfo field && order.TryGetValue(field, out var position))
                property.Order = position;
            else
                info.Properties.RemoveAt(i);
        }
    }

    private static Dictionary<FieldInfo, int> FieldOrder(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var order = new Dictionary<FieldInfo, int>();
        foreach (var t in chain)
        {
            foreach (
                var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    .OrderBy(f => f.MetadataToken)
            )
                order[field] = order.Count;
        }
        return order;
    }
}
