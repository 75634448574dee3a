using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Builds an <see cref="Asset"/> from a YAML file: its class under <c>type</c>, or a copy of the record it
/// starts <c>from</c>, then its authored fields. The name is the file's unless <c>name</c> gives another; in a
/// class with an authored field of that name the key is the field's, and the record keeps its file name.
/// </summary>
internal static class RecordBuilder
{
    private static readonly string[] OwnKeys = ["type", "from", "name"];

    /// <summary>Builds the record; <paramref name="early"/> gets it before its fields, so references back find it.</summary>
    public static Asset Build(BuildContext context, Action<Asset> early)
    {
        var reader = new MappingReader(context.File.Root!, context, "a record");
        Asset record;
        if (reader["from"] is { } from)
        {
            var path = ValueParser.Text(from, context, "the path of a record");
            var source = context.Library.LoadRecord(path, from, context.File);
            record = source.Copy();
            if (reader["type"] is { } typeNode)
            {
                var named = ClassIndex.Resolve(
                    ValueParser.Text(typeNode, context, "a class name"),
                    typeof(Asset),
                    "record",
                    typeNode,
                    context
                );
                if (named != source.GetType())
                    throw context.Error(
                        typeNode,
                        $"{path} is a {source.GetType().Name}, and a record from it keeps that class"
                    );
            }
        }
        else
        {
            var typeNode = reader["type"]!;
            var type = ClassIndex.Resolve(
                ValueParser.Text(typeNode, context, "a class name"),
                typeof(Asset),
                "record",
                typeNode,
                context
            );
            record = Create(type, typeNode, context);
        }
        record.Name = context.File.ShortName;
        record.Path = context.File.Path;
        early(record);
        var fields = Cloner.AuthoredFields(record.GetType());
        var nameIsField = fields.Any(f => f.Name.TrimStart('_').Equals("name", StringComparison.OrdinalIgnoreCase));
        if (!nameIsField && reader["name"] is { } name)
            context.Try(() => record.Name = ValueParser.Text(name, context, "a name"));
        ValueParser.ApplyFields(
            record,
            reader.Node,
            fields,
            context,
            record.GetType().Name,
            key => key != "name" ? OwnKeys.Contains(key) : !nameIsField
        );
        context.RunLater();
        return record;
    }

    private static Asset Create(Type type, YamlNode node, BuildContext context)
    {
        try
        {
            return (Asset)Cloner.CreateInstance(type);
        }
        catch (Exception error) when (error is System.Reflection.TargetInvocationException)
        {
            throw context.Error(
                node,
                $"a {type.Name} could not be made ({error.InnerException?.Message}), and a class with a constructor that takes nothing was expected"
            );
        }
    }
}
