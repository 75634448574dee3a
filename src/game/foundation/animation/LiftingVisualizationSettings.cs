using Velmora.Platform;

namespace Velmora;

/// <summary>One lifted part of an upgrade's visual.</summary>
public sealed class LiftingVisualizationSettings
{
    [Authored]
    public Transform? _transform;

    [Authored]
    public TransformAnimationStructSettings _settings = new();
}
