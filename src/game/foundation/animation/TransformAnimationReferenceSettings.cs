using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>What a transform animation moves, in world or local space, and between which values.</summary>
public sealed class TransformAnimationReferenceSettings
{
    [Authored]
    public bool _world;

    [Authored]
    public Transform? _transform;

    [Authored]
    public bool _useScriptable = true;

    [Authored]
    public TransformAnimationStructSettings _structSettings = new();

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
