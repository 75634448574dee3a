using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>The pooled straight shot of a shooting enemy: it hurts the first thing it may and goes back to its pool.</summary>
public sealed class Projectile : Poolable
{
    /// <summary>Seconds a shot flies before it gives up.</summary>
    private const float Lifetime = 4.5f;

    /// <summary>The body moved ahead every frame.</summary>
    [Authored]
    private Rigidbody? _rigidbody;

    /// <summary>Played at each shot.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>Units per second.</summary>
    [Authored]
    private float _speed = 10f;

    /// <summary>Damage of a hit.</summary>
    [Authored]
    private float _damage = 15f;

    /// <summary>The push of a hit.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    private Vector3 _direction;
    private float _timer;
    private bool _returned;

    /// <summary>Whether this shot has hurt something.</summary>
    public bool Damaged { get; private set; }

    public void Shot(Vector3 position, Vector3 direction)
    {
        _timer = 0f;
        Damaged = false;
        _returned = false;
        Transform.Position = position;
        _direction = direction;
        if (direction.LengthSquared() > 0f)
            Transform.Rotation = Rotations.LookRotation(direction, Vector3.UnitY);
        if (_particle.Exists())
            _particle.Play();
    }

    protected override void BecameEnabled()
    {
        _timer = 0f;
        _returned = false;
        if (_particle.Exists())
            _particle.Play();
    }

    protected override void BecameDisabled() => _timer = 0f;

    protected override void Frame()
    {
        _timer += GameTime.Delta;
        if (_timer >= Lifetime)
        {
            GoHome();
            return;
        }
        var next = Transform.Position + Transform.Forward * _speed * GameTime.Delta;
        if (_rigidbody.Exists())
            _rigidbody.MovePosition(next);
        else
            Transform.Position = next;
    }

    protected override void TriggerEntered(Collider other) => DamageSpecific(other);

    protected override void CollisionEntered(Collision collision)
    {
        if (collision.Collider.Has<Truck>())
            DamageSpecific(collision.Collider);
        else
            GoHome();
    }

    private void DamageSpecific(Collider other)
    {
        if (Damaged || other.SceneObject.GetComponent<IDamageableProvider>() is not { } provider)
            return;
        var damageable = provider.Damageable;
        if (damageable is null || !damageable.CanDamage(DamageableTeam.Enemy, false))
            return;
        Damaged = true;
        damageable.Damage(Transform, _damage, _knockbackSettings);
        GoHome();
    }

    // A hit and a collision can come in one step; the shot goes home once.
    private void GoHome()
    {
        if (_returned)
            return;
        _returned = true;
        Return(false, true);
    }
}
