using Velmora.Platform;

namespace Velmora;

/// <summary>What a holster keeps: its save key, where its object hangs, and the object's template.</summary>
public sealed class HolsterSettings
{
    /// <summary>The save key.</summary>
    public string Name = "";

    public Transform? Pivot;

    public SceneObject? Prefab;
}
