using Velmora.Platform;

namespace Velmora;

/// <summary>Animation settings written in place or taken from a shared asset.</summary>
public sealed class PercentageAnimationReferenceSettings
{
    /// <summary>Whether the settings come from the shared asset rather than from the inline ones.</summary>
    [Authored]
    public bool _useScriptable = true;

    /// <summary>The settings written in place.</summary>
    [Authored]
    public PercentageAnimationStructSettings _structSettings;

    /// <summary>The shared asset holding the settings.</summary>
    [Authored]
    public PercentageAnimationScriptableSettings? _scriptableSettings;

    /// <summary>The chosen settings, as a copy.</summary>
    public PercentageAnimationStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
