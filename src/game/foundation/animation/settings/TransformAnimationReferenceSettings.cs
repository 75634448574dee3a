using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>What a transform animation moves, in world or local space, and between which values.</summary>
public sealed class TransformAnimationReferenceSettings
{
    /// <summary>Whether the values are in world space rather than local space.</summary>
    [Authored]
    public bool _world;

    /// <summary>The transform that moves.</summary>
    [Authored]
    public Transform? _transform;

    /// <summary>Whether the values come from the shared asset rather than from the inline settings.</summary>
    [Authored]
    public bool _useScriptable = true;

    /// <summary>The values written in place.</summary>
    [Authored]
    public TransformAnimationStructSettings _structSettings = new();

    /// <summary>The shared asset holding the values.</summary>
    [Authored]
    public TransformAnimationScriptableSettings? _scriptableSettings;

    public bool World => _world;

    public Transform? Transform => _transform;

    /// <summary>The chosen settings object itself, shared with the asset when it comes from one.</summary>
    public TransformAnimationStructSettings Settings =>
        ReferenceSettings.Choose(_useScriptable, _structSettings, _scriptableSettings, s => s.Settings);

    /// <summary>Overwrites the chosen settings in place; an asset's values change for every user.</summary>
    public void UpdateFromTo(Vector3 from, Vector3 to) => Settings.UpdateFromTo(from, to);
}
