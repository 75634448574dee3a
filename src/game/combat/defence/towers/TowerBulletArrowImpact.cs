using Velmora.Platform;

namespace Velmora;

/// <summary>An arrow: it hurts its one target, if that still stands and may be hurt, and goes 4 s later.</summary>
public sealed class TowerBulletArrowImpact : TowerBulletImpact
{
    /// <summary>Seconds the spent arrow stays.</summary>
    private const float Linger = 4f;

    /// <summary>Health taken from the target.</summary>
    [Authored]
    private float _damage = 5f;

    private WaitAndExecute? _wait;

    public override float Damage => _damage;

    public override float ExplosionSize => 0f;

    protected override void Awakened() => _wait = new WaitAndExecute(this);

    public override void Impact(IDamageableProvider? provider)
    {
        var damageable = provider?.Damageable;
        if (
            provider is not null
            && !provider.Destroyed
            && damageable is not null
            && damageable.CanDamage(DamageableTeam.Player, false)
        )
            damageable.Damage(Transform, _damage, new KnockbackSettings(0f, 0f));
        _wait?.Begin(Linger, () => SceneObject.Destroy());
    }
}
