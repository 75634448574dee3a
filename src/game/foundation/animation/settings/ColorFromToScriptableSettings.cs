using Velmora.Platform;

namespace Velmora;

/// <summary>A pair of colours shared by many components.</summary>
public sealed class ColorFromToScriptableSettings : Asset
{
    /// <summary>The two colours.</summary>
    [Authored]
    public ColorFromToStructSettings Settings;
}
