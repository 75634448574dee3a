using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// One content file as read from disk: where it is, what it holds, and for YAML its node tree with line
/// numbers. It also words the problems found in it.
/// </summary>
internal sealed class ContentFile
{
    // Weak, so that a component built from this file and since destroyed is not kept alive by it.
    private readonly ConditionalWeakTable<Component, YamlNode> _componentEntries = [];

    private ContentFile(string path, string name, string fullPath)
    {
        Path = path;
        Name = name;
        FullPath = fullPath;
    }

    /// <summary>The content path without extension, as content and code write it.</summary>
    public string Path { get; }

    /// <summary>The path with its extension, as problems name the file.</summary>
    public string Name { get; }

    public string FullPath { get; }

    /// <summary>What the file holds; none when only its <c>from</c> base can tell.</summary>
    public ContentKind? DeclaredKind { get; private set; }

    /// <summary>The first-level mapping of a YAML file; none for a picture.</summary>
    public YamlMappingNode? Root { get; private set; }

    /// <summary>The last part of the path: the default name of a template root or a record.</summary>
    public string ShortName => Path[(Path.LastIndexOf('/') + 1)..];

    public static ContentFile Picture(string path, string name, string fullPath) =>
        new(path, name, fullPath) { DeclaredKind = ContentKind.Sprite };

    /// <summary>Reads a YAML file and tells its kind; a syntax error is a problem at its line.</summary>
    public static ContentFile Yaml(string path, string name, string fullPath)
    {
        var file = new ContentFile(path, name, fullPath);
        var stream = new YamlStream();
        var text = File.ReadAllText(fullPath);
        try
        {
            stream.Load(new YamlGuard(new Parser(new StringReader(text)), file));
        }
        catch (YamlException error)
        {
            var message = FirstLine(error.InnerException?.Message ?? error.Message);
            var line = Math.Max(error.Start.Line, error.End.Line);
            // The scanner marks a tab in the indentation at the start of the block it breaks.
            if (message.Contains("tab", StringComparison.Ordinal) && TabbedLine(text, line) is { } tabbed)
                line = tabbed;
            throw file.Error(line, $"{message}, and a valid YAML document was expected");
        }
        if (stream.Documents.Count != 1)
            throw file.Error(null, $"holds {stream.Documents.Count} documents, and exactly one was expected");
        if (stream.Documents[0].RootNode is not YamlMappingNode root)
            throw file.Error(stream.Documents[0].RootNode, "is not a mapping, and a mapping of keys was expected");
        file.Root = root;
        file.DeclaredKind =
            name.EndsWith(".sprite.yaml", StringComparison.Ordinal) ? ContentKind.SpriteSettings
            : Has(root, "type") ? ContentKind.Record
            : Has(root, "primitives") ? ContentKind.Model
            : Has(root, "voices") ? ContentKind.Sound
            : Has(root, "tracks") ? ContentKind.Clip
            : Has(root, "roots") ? ContentKind.Scene
            : Has(root, "layers") ? (path == LayerNames.FilePath ? ContentKind.LayerNames : ContentKind.Controller)
            : Has(root, "from") ? null
            : ContentKind.Template;
        return file;
    }

    /// <summary>The first line from <paramref name="from"/> on that is indented with a tab.</summary>
    private static long? TabbedLine(string text, long from)
    {
        var lines = text.Split('\n');
        for (var i = (int)Math.Max(0, from - 1); i < lines.Length; i++)
        {
            var indent = lines[i].Length - lines[i].TrimStart(' ', '\t').Length;
            if (lines[i].AsSpan(0, indent).Contains('\t'))
                return i + 1;
        }
        return null;
    }

    private static bool Has(YamlMappingNode mapping, string key) =>
        mapping.Children.ContainsKey(new YamlScalarNode(key));

    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n');
        return (end < 0 ? text : text[..end]).Trim().TrimEnd('.');
    }

    public static int LineOf(YamlNode? node) => node is null ? 1 : (int)Math.Max(1, node.Start.Line);

    /// <summary>A problem in this file: "file:line: what, and what was expected".</summary>
    public string Problem(YamlNode? node, string message) => Problem(LineOf(node), message);

    public string Problem(long line, string message) => $"{Name}:{Math.Max(1, line)}: {message}";

    public ContentException Error(YamlNode? node, string message) => new(Problem(node, message));

    public ContentException Error(long line, string message) => new(Problem(line, message));

    /// <summary>Notes the entry a component of this file was written in, so its own checks can name that line.</summary>
    public void Remember(Component component, YamlNode entry) => _componentEntries.AddOrUpdate(component, entry);

    /// <summary>The entry a component was written in here; none for one this file only copied.</summary>
    public YamlNode? EntryOf(object component) =>
        component is Component c && _componentEntries.TryGetValue(c, out var entry) ? entry : null;
}
