using Velmora.Platform;

namespace Velmora;

/// <summary>Animation settings shared by many components.</summary>
public sealed class PercentageAnimationScriptableSettings : Asset
{
    /// <summary>Duration, curve, looping and time source.</summary>
    [Authored]
    public PercentageAnimationStructSettings Settings;
}
