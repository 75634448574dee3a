using Velmora.Platform;

namespace Velmora;

/// <summary>A bomb: it bursts where it lands and hurts everything of the right side within its radius.</summary>
public sealed class TowerBulletBombImpact : TowerBulletImpact
{
    /// <summary>Seconds the spent bomb stays.</summary>
    private const float Linger = 4f;

    /// <summary>The bomb's body, hidden when it bursts.</summary>
    [Authored]
    private SceneObject? _meshes;

    /// <summary>The burst.</summary>
    [Authored]
    private ParticleSystem? _particle;

    /// <summary>Health taken from each thing hit.</summary>
    [Authored]
    private float _damage = 5f;

    /// <summary>World units.</summary>
    [Authored]
    private float _radius = 3f;

    /// <summary>The side the bomb hits as.</summary>
    [Authored]
    private DamageableTeam _team = DamageableTeam.Player;

    /// <summary>A side never hit.</summary>
    [Authored]
    private DamageableTeam _ignore = DamageableTeam.Player;

    private readonly List<Collider> _found = [];
    private WaitAndExecute? _wait;

    public override float Damage => _damage;

    public override float ExplosionSize => _radius;

    protected override void Awakened() => _wait = new WaitAndExecute(this);

    /// <summary>A provider is hit once for each of its colliders in the radius.</summary>
    public override void Impact(IDamageableProvider? provider)
    {
        if (_particle.Exists())
            _particle!.Play();
        SceneObject.Scene?.Physics.OverlapSphere(Transform.Position, _radius, _found);
        foreach (var collider in _found)
        {
            if (!collider.Exists() || collider.GetComponent<IDamageableProvider>() is not { } hit)
                continue;
            var damageable = hit.Damageable;
            if (damageable is null || damageable.DamageableTeam == _ignore || !damageable.CanDamage(_team, false))
                continue;
            damageable.Damage(Transform, _damage, new KnockbackSettings(0f, 0f));
        }
        if (_meshes.Exists())
            _meshes!.SetActive(false);
        _wait?.Begin(Linger, () => SceneObject.Destroy());
    }
}
