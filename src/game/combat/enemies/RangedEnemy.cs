using Velmora.Platform;

namespace Velmora;

/// <summary>An enemy that stands where it is placed and shoots at the closest foe within its shot distance.</summary>
public sealed class RangedEnemy : PlacedEnemy
{
    /// <summary>The pooled shot.</summary>
    [Authored]
    private Projectile? _projectile;

    /// <summary>The pooled sound of a shot.</summary>
    [Authored]
    private Audio? _shotAudio;

    /// <summary>The longest distance along the ground it fires at, world units.</summary>
    [Authored]
    private float _shotDistance = 8f;

    /// <summary>Seconds between shots.</summary>
    [Authored]
    private float _shotRate = 0.5f;

    /// <summary>Centre and radius of its search for foes.</summary>
    [Authored]
    private EntityInRangeCheckerSettings _checkerSettings = new();

    /// <summary>Offered to the damage pop-ups; a shooter is never hurt through a damage check, so never raises it.</summary>
#pragma warning disable CS0067 // Listeners may attach; no hit it could take is ever allowed.
    public static event Action<float, Transform>? OnDamaged;
#pragma warning restore CS0067

    protected override IState[] States(IHealth health, EntityKnockbackState knockback)
    {
        var shot = new EnemyShotAttackState(
            _projectile,
            new CompositeEntityInRangeChecker<IDamageableProvider>(_checkerSettings),
            Transform,
            new TransformBasedLooker(Transform),
            _shotAudio,
            _animator,
            this,
            _shotDistance,
            _shotRate
        );
        return [shot, knockback];
    }
}
