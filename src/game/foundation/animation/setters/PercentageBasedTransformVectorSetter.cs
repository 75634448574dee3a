using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>What the position and angle setters share: a transform moved between two vectors, world or local.</summary>
public abstract class PercentageBasedTransformVectorSetter : PercentageBasedSetter
{
    private readonly Transform? _transform;
    private readonly bool _world;
    private Vector3 _from;
    private Vector3 _to;

    protected PercentageBasedTransformVectorSetter(Vector3 from, Vector3 to, bool world, Transform? transform)
    {
        _from = from;
        _to = to;
        _world = world;
        _transform = transform;
    }

    public override void Set(float percentage)
    {
        if (_transform.Exists())
            Apply(_transform, Vector3.Lerp(_from, _to, Maths.Clamp01(percentage)), _world);
    }

    /// <summary>Writes the interpolated vector onto the transform.</summary>
    protected abstract void Apply(Transform transform, Vector3 value, bool world);

    public void UpdateFromTo(Vector3 from, Vector3 to)
    {
        _from = from;
        _to = to;
    }
}
