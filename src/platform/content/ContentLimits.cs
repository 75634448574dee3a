namespace Velmora.Platform;

/// <summary>
/// How much one content file may ask for, so that no file, by mistake or on purpose, can take the machine's
/// memory or time: every limit is far above what the game's own content needs. A file that asks for more is
/// a problem at the line that goes past the limit, and its building stops there.
/// </summary>
internal static class ContentLimits
{
    /// <summary>Copies one repeat may place.</summary>
    public const int Copies = 10_000;

    /// <summary>Objects one template or scene file may build, the copies of the templates it uses included.</summary>
    public const int Objects = 20_000;

    /// <summary>Children one object may have.</summary>
    public const int Children = 10_000;

    /// <summary>How deep objects may lie in a file, its root (or a scene's roots) being at depth 1.</summary>
    public const int Depth = 32;

    /// <summary>Lists and mappings inside one another in a YAML file.</summary>
    public const int YamlDepth = 128;

    /// <summary>Primitives one model may list.</summary>
    public const int Primitives = 2_000;

    /// <summary>Vertices one model's mesh may have (every triangle has three of its own).</summary>
    public const int Vertices = 200_000;

    /// <summary>Pixels on each side of a sprite, as drawn and as the picture gives its own size.</summary>
    public const int Side = 4096;

    /// <summary>The longest sound, in seconds.</summary>
    public const float Seconds = 120f;

    /// <summary>The seconds all the voices of a sound may play together: each voice is worked out sample by sample.</summary>
    public const float VoiceSeconds = 600f;
}
