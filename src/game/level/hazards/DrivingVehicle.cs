using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>A traffic car: it drives along world +x, loops back at its lane's end, and wrecks the vehicle it touches.</summary>
public sealed class DrivingVehicle : Component
{
    /// <summary>Hidden when it explodes.</summary>
    [Authored]
    private SceneObject?[] _objectsToDisable = [];

    /// <summary>Played when it explodes.</summary>
    [Authored]
    private ParticleSystem?[] _particles = [];

    /// <summary>Units per second.</summary>
    [Authored]
    private float _speed = 10f;

    private Vector3 _teleportPosition;
    private Vector3 _endPosition;
    private bool _exploded;

    /// <summary>Units per second along world +x.</summary>
    public float Speed => _speed;

    /// <summary>Where the car jumps back once it passes <see cref="EndPosition"/>.</summary>
    public Vector3 JumpBackPosition => _teleportPosition;

    public Vector3 EndPosition => _endPosition;

    public bool Exploded => _exploded;

    /// <summary>Sets the lane: where it ends, and the car whose present position it jumps back to.</summary>
    public void Initialize(DrivingVehicle last, Vector3 endPosition)
    {
        _endPosition = endPosition;
        _teleportPosition = last.Transform.Position;
    }

    protected override void Frame()
    {
        if (_exploded)
        {
            foreach (var particle in _particles)
                if (particle.Exists() && particle.IsPlaying)
                    return;
            Destroy(SceneObject);
            return;
        }
        Transform.Position += Vector3.UnitX * (_speed * GameTime.Delta);
        var position = Transform.Position;
        if (position.X >= _endPosition.X)
            Transform.Position = new Vector3(_teleportPosition.X, _teleportPosition.Y, position.Z);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!other.SceneObject.TryGetComponent<Truck>(out var truck) || !truck.IsAlive)
            return;
        truck.SelfDestructState();
        foreach (var hidden in _objectsToDisable)
            if (hidden.Exists())
                hidden.SetActive(false);
        foreach (var particle in _particles)
            if (particle.Exists())
                particle.Play();
        _exploded = true;
    }
}
