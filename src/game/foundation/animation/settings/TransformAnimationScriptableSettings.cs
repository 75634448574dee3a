using Velmora.Platform;

namespace Velmora;

/// <summary>Transform animation values shared by many components.</summary>
public sealed class TransformAnimationScriptableSettings : Asset
{
    /// <summary>The two vectors, shared by every user of this asset.</summary>
    [Authored]
    public TransformAnimationStructSettings Settings = new();
}
