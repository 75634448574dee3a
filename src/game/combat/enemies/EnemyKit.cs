namespace Velmora;

/// <summary>
/// The last steps of putting an enemy together, the same for every kind once its health and machine stand:
/// the switch to its death when its health is gone, the damageable that decides who may hit it, and its
/// healing, which a boss-grade enemy goes without.
/// </summary>
internal static class EnemyKit
{
    public static (IHealthChecker Checker, EntityDamageable Damageable, EffectsHandler Effects) Arm(
        IStateMachine machine,
        IHealth health,
        EntityKnockbackState knockback,
        DamageableSettings damageableSettings,
        bool canDamage,
        Action<float>? invokeDamaged,
        RegenerateHealthEffectSettings regenerationSettings,
        AfterDamagedAndWaitEffectSettings damagedAddEffectSettings,
        TrophyName? trophy
    )
    {
        var checker = new EntityHealthChecker(machine, typeof(EntityDeathState));
        health.OnCurrentHealthUpdated += checker.Check;
        var damageable = new EntityDamageable(
            machine,
            health,
            knockback,
            damageableSettings,
            typeof(EntityDeathState),
            canDamage,
            invokeDamaged
        );
        var effects = new DefaultEffectsHandler(
            health,
            damageable,
            regenerationSettings,
            damagedAddEffectSettings,
            trophy is null
        );
        effects.Build();
        return (checker, damageable, effects);
    }
}
