using Velmora.Platform;

namespace Velmora;

/// <summary>The two colours a colour animation moves between.</summary>
public struct ColorFromToStructSettings
{
    public Color From;
    public Color To;
}
