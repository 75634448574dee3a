using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Velmora.Platform;

/// <summary>
/// Passes a YAML file's events on to the node reader and refuses, at their line, what could make a short
/// file build something huge: anchors and aliases (a few lines of them can name billions of nodes, and no
/// content needs them) and lists and mappings nested past <see cref="ContentLimits.YamlDepth"/>.
/// </summary>
internal sealed class YamlGuard(IParser inner, ContentFile file) : IParser
{
    private int _depth;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext())
            return false;
        switch (inner.Current)
        {
            case AnchorAlias alias:
                throw Refuse(alias, $"'*{alias.Value}' repeats an anchor, and the value written out was expected");
            case NodeEvent { Anchor.IsEmpty: false } anchored:
                throw Refuse(anchored, $"'&{anchored.Anchor}' sets an anchor, and a value without one was expected");
            case MappingStart or SequenceStart:
                if (++_depth > ContentLimits.YamlDepth)
                    throw Refuse(
                        inner.Current,
                        $"the lists and mappings here are {_depth} deep, and at most {ContentLimits.YamlDepth} was expected"
                    );
                break;
            case MappingEnd or SequenceEnd:
                _depth--;
                break;
        }
        return true;
    }

    private ContentException Refuse(ParsingEvent at, string message) => file.Error(at.Start.Line, message);
}
