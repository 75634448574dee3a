using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A harvester that probes a ball ahead of a body for the first harvest that can be broken.</summary>
public sealed class Harvester : IHarvester
{
    private readonly List<Collider> _found = [];

    private readonly Rigidbody? _rigidbody;
    private readonly float _distance;
    private readonly float _radius;

    public Harvester(Transform transform, Rigidbody? rigidbody, float distance, float radius, bool drop)
    {
        Transform = transform;
        _rigidbody = rigidbody;
        _distance = distance;
        _radius = radius;
        Drop = drop;
    }

    public Transform Transform { get; set; }

    public bool Drop { get; set; }

    public bool Available { get; set; }

    public float TimeNotMoving => 0f;

    public bool IsMoving => _rigidbody.Exists() && _rigidbody!.Velocity != Vector3.Zero;

    public void SetAvailableTrue() => Available = true;

    public void SetAvailableFalse() => Available = false;

    /// <summary>Finds the first breakable harvest in reach; finding one starts nothing.</summary>
    public void FixedTick()
    {
        var center = Transform.Position + Transform.Forward * _distance;
        _found.Clear();
        Transform.SceneObject.Scene?.Physics.OverlapSphere(center, _radius, _found);
        foreach (var collider in _found)
        {
            if (collider.SceneObject.GetComponent<IHarvestable>() is { Harvestable: true })
                break;
        }
    }

    /// <summary>Does nothing.</summary>
    public void Harvest() { }

    /// <summary>Does nothing.</summary>
    public void Stop() { }
}
