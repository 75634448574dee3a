using Velmora.Platform;

namespace Velmora;

/// <summary>Animation settings shared by many components.</summary>
public sealed class PercentageAnimationScriptableSettings : Asset
{
    [Authored]
    public PercentageAnimationStructSettings Settings;
}
