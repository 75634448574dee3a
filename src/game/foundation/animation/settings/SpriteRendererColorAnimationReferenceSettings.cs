using Velmora.Platform;

namespace Velmora;

/// <summary>What a sprite colour animation changes, and its colours.</summary>
public sealed class SpriteRendererColorAnimationReferenceSettings
{
    /// <summary>The sprite whose colour changes.</summary>
    [Authored]
    public SpriteRenderer? _renderer;

    /// <summary>Whether the colours come from the shared asset rather than from the inline settings.</summary>
    [Authored]
    public bool _useScriptable = true;

    /// <summary>The colours written in place.</summary>
    [Authored]
    public ColorFromToStructSettings _structSettings;

    /// <summary>The shared asset holding the colours.</summary>
    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public SpriteRenderer? Renderer => _renderer;

    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
