using Velmora.Platform;

namespace Velmora;

/// <summary>What a renderer colour animation changes: a shader colour property of a renderer, and its colours.</summary>
public sealed class RendererMaterialColorAnimationReferenceSettings
{
    [Authored]
    public string _property = Material.BaseColor;

    [Authored]
    public Renderer? _renderer;

    [Authored]
    public bool _useScriptable = true;

    [Authored]
    public ColorFromToStructSettings _structSettings;

    [Authored]
    public ColorFromToScriptableSettings? _scriptableSettings;

    public Renderer? Renderer => _renderer;

    public string Property => _property;

    public ColorFromToStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);
}
