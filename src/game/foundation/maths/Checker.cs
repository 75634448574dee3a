using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A ray probe, down or forward from a transform raised 2 units, for the first hit carrying a T; nothing uses it.</summary>
public sealed class Checker<T>
    where T : class
{
    public const float VERTICAL_OFFSET = 2f;

    private readonly Transform _transform;
    private readonly Direction _direction;
    private readonly LayerMask _layer;
    private readonly float _distance;
    private readonly List<RaycastHit> _hits = [];

    /// <summary>The last component found.</summary>
    public T? Component;

    /// <summary>The offset is accepted and not used.</summary>
    public Checker(Transform transform, LayerMask layer, Direction direction, float distance, float offset)
    {
        _transform = transform;
        _layer = layer;
        _direction = direction;
        _distance = distance;
    }

    private Vector3 DirectionVector => _direction == Direction.Down ? -_transform.Up : _transform.Forward;

    public bool Check()
    {
        Component = null;
        var scene = _transform.SceneObject.Scene;
        if (scene is null)
            return false;
        var ray = new Ray(_transform.Position + Vector3.UnitY * VERTICAL_OFFSET, DirectionVector);
        scene.Physics.RaycastAll(ray, _hits, _distance, _layer, includeTriggers: true);
        foreach (var hit in _hits)
        {
            if (hit.Collider.GetComponent<T>() is { } found)
            {
                Component = found;
                return true;
            }
        }
        return false;
    }
}
