/*
 * Scales one transform between two local scales as progress is passed to Set, with ends that
 * UpdateFromTo can replace between steps.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Scales a transform between two local scales.</summary>
public sealed class PercentageBasedTransformScaleSetter : PercentageBasedSetter
{
    private readonly Transform? _transform;
    private Vector3 _from;
    private Vector3 _to;

    public PercentageBasedTransformScaleSetter(Vector3 from, Vector3 to, Transform? transform)
    {
        _from = from;
        _to = to;
        _transform = transform;
    }

    /// <summary>From the record's chosen settings and transform; its world flag does not apply to scale.</summary>
    public PercentageBasedTransformScaleSetter(TransformAnimationReferenceSettings reference)
        : this(reference.Settings, reference.Transform) { }

    public PercentageBasedTransformScaleSetter(TransformAnimationStructSettings settings, Transform? transform)
        : this(settings.From, settings.To, transform) { }

    public override void Set(float percentage)
    {
        // Vector3.Lerp does not clamp: from 1 to 2, a progress of 1.1 would give 2.1, so Clamp01
        // holds it at 2.
        if (_transform.Exists())
            _transform.LocalScale = Vector3.Lerp(_from, _to, Maths.Clamp01(percentage));
    }

    /// <summary>
    /// Takes effect at the next Set, so a change mid-run can make the scale jump.
    /// </summary>
    public void UpdateFromTo(Vector3 from, Vector3 to)
    {
        _from = from;
        _to = to;
    }
}
