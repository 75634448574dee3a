using Velmora.Platform;

namespace Velmora;

/// <summary>What a renderer colour animation changes: a shader colour property of a renderer, and its colours.</summary>
public sealed class RendererMaterialColorAnimationReferenceSettings
{
    /// <summary>The shader colour property that changes.</summary>
    [Authored]
    public string _property = Material.BaseColor;

    /// <summary>The renderer whose colour changes.</summary>
    [Authored]
    public Renderer? _renderer;

    /// <summary>Whether the colours come from the shared asset rather than from the inline settings.</summary>
    [Authored]
    public bool _useScriptable = true;

    /// <summary>The colours written in place.</summary>
    [Authored]
    public ColorFromToStructSettings _structSettings;

    /// <summary>The shared asset holding the colours.</summary>
    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public Renderer? Renderer => _renderer;

    public string Property => _property;

    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
