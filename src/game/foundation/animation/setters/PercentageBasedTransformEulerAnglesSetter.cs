/*
 * Writes the vector that the base class blends to a transform's angles, in world or local space.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Turns a transform between two sets of Euler angles, component by component (no shortest arc).</summary>
public sealed class PercentageBasedTransformEulerAnglesSetter(
    Vector3 from,
    Vector3 to,
    bool world,
    Transform? transform
) : PercentageBasedTransformVectorSetter(from, to, world, transform)
{
    public PercentageBasedTransformEulerAnglesSetter(TransformAnimationReferenceSettings reference)
        : this(reference.Settings, reference.World, reference.Transform) { }

    public PercentageBasedTransformEulerAnglesSetter(
        TransformAnimationStructSettings settings,
        bool world,
        Transform? transform
    )
        : this(settings.From, settings.To, world, transform) { }

    /// <summary>
    /// Gets a transform the base Set has just checked, and a value mixed per component with
    /// progress clamped to 0 to 1: from 0 to 270, progress 0.5 gives 135, the long way round.
    /// </summary>
    protected override void Apply(Transform transform, Vector3 value, bool world)
    {
        if (world)
            transform.EulerAngles = value;
        else
            transform.LocalEulerAngles = value;
    }
}
