using Velmora.Platform;

namespace Velmora;

/// <summary>Transform animation values shared by many components.</summary>
public sealed class TransformAnimationScriptableSettings : Asset
{
    [Authored]
    public TransformAnimationStructSettings Settings = new();
}
