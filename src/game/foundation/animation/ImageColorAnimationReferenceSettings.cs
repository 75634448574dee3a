/*
 * Names one interface image and the two colours to blend on it, which come from this object or
 * from a shared asset.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>What an interface image colour animation changes, and its colours.</summary>
public sealed class ImageColorAnimationReferenceSettings
{
    [Authored]
    public Image? _renderer;

    [Authored]
    public bool _useScriptable = true;

    [Authored]
    public ColorFromToStructSettings _structSettings;

    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public Image? Renderer => _renderer;

    /// <summary>
    /// Chosen anew at each read; a setter reads it once, when built.
    /// </summary>
    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
