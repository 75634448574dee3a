/*
 * Writes the vector that the base class blends to a transform's position, with the space fixed at
 * construction.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Moves a transform between two positions, world or local.</summary>
public sealed class PercentageBasedTransformPositionSetter(Vector3 from, Vector3 to, bool world, Transform? transform)
    : PercentageBasedTransformVectorSetter(from, to, world, transform)
{
    public PercentageBasedTransformPositionSetter(TransformAnimationReferenceSettings reference)
        : this(reference.Settings, reference.World, reference.Transform) { }

    public PercentageBasedTransformPositionSetter(
        TransformAnimationStructSettings settings,
        bool world,
        Transform? transform
    )
        : this(settings.From, settings.To, world, transform) { }

    protected override void Apply(Transform transform, Vector3 value, bool world)
    {
        // Local values count from the parent: under an unturned, unscaled parent at x 10, a value
        // of x 3 lands at 3 when world is set but at 13 when it is not.
        if (world)
            transform.Position = value;
        else
            transform.LocalPosition = value;
    }
}
