using Velmora.Platform;

namespace Velmora;

/// <summary>One lifted part of an upgrade's visual.</summary>
public sealed class LiftingVisualizationSettings
{
    /// <summary>The part that is lifted.</summary>
    [Authored]
    public Transform? _transform;

    /// <summary>The positions it is lifted between.</summary>
    [Authored]
    public TransformAnimationStructSettings _settings = new();
}
