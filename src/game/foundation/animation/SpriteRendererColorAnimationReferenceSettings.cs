/*
 * Names one sprite renderer and the two colours to blend on it, taken from this object or from a
 * shared asset.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>What a sprite colour animation changes, and its colours.</summary>
public sealed class SpriteRendererColorAnimationReferenceSettings
{
    [Authored]
    public SpriteRenderer? _renderer;

    [Authored]
    public bool _useScriptable = true;

    [Authored]
    public ColorFromToStructSettings _structSettings;

    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public SpriteRenderer? Renderer => _renderer;

    /// <summary>
    /// The flag is consulted at each read, so the answer can change between reads.
    /// </summary>
    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
