using Velmora.Platform;

namespace Velmora;

/// <summary>Animation settings written in place or taken from a shared asset.</summary>
public sealed class PercentageAnimationReferenceSettings
{
    [Authored]
    public bool _useScriptable = true;

    [Authored]
    public PercentageAnimationStructSettings _structSettings;

    [Authored]
    public PercentageAnimationScriptableSettings? _scriptableSettings;

    /// <summary>The chosen settings, as a copy.</summary>
    public PercentageAnimationStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
