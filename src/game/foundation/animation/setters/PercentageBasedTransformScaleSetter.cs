using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Scales a transform between two local scales.</summary>
public sealed class PercentageBasedTransformScaleSetter(Vector3 from, Vector3 to, Transform? transform)
    : PercentageBasedTransformVectorSetter(from, to, false, transform)
{
    /// <summary>From the record's chosen settings and transform; its world flag does not apply to scale.</summary>
    public PercentageBasedTransformScaleSetter(TransformAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Transform) { }

    public PercentageBasedTransformScaleSetter(TransformAnimationStructSettings settings, Transform? transform)
        : this(settings.From, settings.To, transform) { }

    protected override void Apply(Transform transform, Vector3 value, bool world) => transform.LocalScale = value;
}
