/*
 * Turns one transform between two angle triples as an animation's progress is passed to Set, with
 * ends that UpdateFromTo can replace between steps.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>Turns a transform between two sets of Euler angles, component by component.</summary>
public sealed class PercentageBasedTransformEulerAnglesSetter : PercentageBasedSetter
{
    private readonly Transform? _transform;
    private readonly bool _world;
    private Vector3 _from;
    private Vector3 _to;

    public PercentageBasedTransformEulerAnglesSetter(Vector3 from, Vector3 to, bool world, Transform? transform)
    {
        _from = from;
        _to = to;
        _world = world;
        _transform = transform;
    }

    public PercentageBasedTransformEulerAnglesSetter(TransformAnimationReferenceSettings reference)
        : this(reference.Settings, reference.World, reference.Transform) { }

    public PercentageBasedTransformEulerAnglesSetter(
        TransformAnimationStructSettings settings,
        bool world,
        Transform? transform
    )
        : this(settings.From, settings.To, world, transform) { }

    public override void Set(float percentage)
    {
        if (!_transform.Exists())
            return;
        // Each angle is mixed alone, so 350 to 10 passes 180 at progress 0.5 instead of crossing
        // 0. The clamp stops a progress past 1 from turning further.
        var value = Vector3.Lerp(_from, _to, Maths.Clamp01(percentage));
        if (_world)
            _transform.EulerAngles = value;
        else
            _transform.LocalEulerAngles = value;
    }

    /// <summary>
    /// Writes nothing to the transform; the new ends show at the next Set.
    /// </summary>
    public void UpdateFromTo(Vector3 from, Vector3 to)
    {
        _from = from;
        _to = to;
    }
}
