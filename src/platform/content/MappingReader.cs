using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>Reads a YAML mapping whose keys are fixed words (a primitive, a voice, an object entry).</summary>
internal sealed class MappingReader
{
    private readonly Dictionary<string, (YamlNode Key, YamlNode Value)> _entries = new(StringComparer.Ordinal);

    /// <summary>Reads a mapping; <paramref name="what"/> names it in problems ("a primitive").</summary>
    public MappingReader(YamlNode node, BuildContext context, string what)
    {
        if (node is not YamlMappingNode mapping)
            throw context.Error(
                node,
                $"{what} is written here as {ValueParser.Shape(node)}, and a mapping of keys was expected"
            );
        Node = mapping;
        Context = context;
        What = what;
        foreach (var (key, value) in mapping.Children)
        {
            if (key is YamlScalarNode { Value: { } text })
                _entries[text] = (key, value);
            else
                context.Report(key, $"a key of {what} is not a word, and a plain word was expected");
        }
    }

    public YamlMappingNode Node { get; }

    public BuildContext Context { get; }

    public string What { get; }

    public bool Has(string key) => _entries.ContainsKey(key);

    public YamlNode? this[string key] => _entries.TryGetValue(key, out var entry) ? entry.Value : null;

    public YamlNode KeyNode(string key) => _entries[key].Key;

    /// <summary>Notes every key that is not among <paramref name="allowed"/>.</summary>
    public void RejectUnknown(params string[] allowed)
    {
        foreach (var (key, (keyNode, _)) in _entries)
        {
            if (!allowed.Contains(key))
                Context.Report(
                    keyNode,
                    $"{What} has no key '{key}', and one of {string.Join(", ", allowed)} was expected"
                );
        }
    }

    /// <summary>The value of a key as <typeparamref name="T"/>, or <paramref name="fallback"/> when it is missing.</summary>
    public T Get<T>(string key, T fallback) =>
        this[key] is { } node ? (T)ValueParser.Parse(node, typeof(T), null, Context)! : fallback;

    /// <summary>The value of a key that must be there.</summary>
    public T Require<T>(string key)
    {
        if (this[key] is not { } node)
            throw Context.Error(Node, $"{What} has no '{key}', and one was expected");
        return (T)ValueParser.Parse(node, typeof(T), null, Context)!;
    }
}
