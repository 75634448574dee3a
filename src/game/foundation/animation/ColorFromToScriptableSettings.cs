using Velmora.Platform;

namespace Velmora;

/// <summary>A pair of colours shared by many components.</summary>
public sealed class ColorFromToScriptableSettings : Asset
{
    [Authored]
    public ColorFromToStructSettings Settings;
}
