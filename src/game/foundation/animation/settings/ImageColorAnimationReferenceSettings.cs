using Velmora.Platform;

namespace Velmora;

/// <summary>What an interface image colour animation changes, and its colours.</summary>
public sealed class ImageColorAnimationReferenceSettings
{
    /// <summary>The interface image whose colour changes.</summary>
    [Authored]
    public Image? _renderer;

    /// <summary>Whether the colours come from the shared asset rather than from the inline settings.</summary>
    [Authored]
    public bool _useScriptable = true;

    /// <summary>The colours written in place.</summary>
    [Authored]
    public ColorFromToStructSettings _structSettings;

    /// <summary>The shared asset holding the colours.</summary>
    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public Image? Renderer => _renderer;

    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
