using Velmora.Platform;

namespace Velmora;

/// <summary>An enemy that blinks through a countdown, then blasts what stands around it and is gone.</summary>
public sealed class Kamikaze : PlacedEnemy
{
    /// <summary>Its countdown, blast and blinking.</summary>
    [Authored]
    private SelfDestructSettings _selfDestructSettings = new();

    /// <summary>Damage of each blast hit.</summary>
    [Authored]
    private EntityDamageSettings _baseDamageSettings = new();

    /// <summary>The push its blast carries.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    private IEntityDamage? _entityDamage;

    protected override IState[] States(IHealth health, EntityKnockbackState knockback)
    {
        _entityDamage = new EntityDamage(_baseDamageSettings);
        // Only its own blast can spend it; once spent there is nothing left of it.
        health.OnCurrentHealthUpdated += RemoveWhenSpent;
        var countdown = new SelfDestructState(
            this,
            _selfDestructSettings,
            _entityDamage,
            health,
            _knockbackSettings,
            _damageableSettings,
            knockback
        );
        return [countdown, knockback, new NothingState()];
    }

    private void RemoveWhenSpent(IHealth health)
    {
        if (health.Current <= 0f)
            ReturnAndSetDefaultState();
    }

    protected override void Destroying()
    {
        base.Destroying();
        if (Health is not null)
            Health.OnCurrentHealthUpdated -= RemoveWhenSpent;
    }
}
