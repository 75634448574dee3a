using Velmora.Platform;

namespace Velmora;

/// <summary>
/// How a worker takes hits: anyone but its own side may hurt it while it lives, at most two attackers at once,
/// with the feedback its settings ask for. It is never pushed. A worker is hit as a building is; only who may
/// hit it differs.
/// </summary>
public sealed class WorkerDamageable : IDamageable
{
    private readonly IHealth _health;
    private readonly StructureDamageable _hits;

    public WorkerDamageable(IStateMachine stateMachine, IHealth health, DamageableSettings settings)
    {
        _health = health;
        _hits = new StructureDamageable(stateMachine, health, settings);
    }

    public event Action? OnDamaged
    {
        add => _hits.OnDamaged += value;
        remove => _hits.OnDamaged -= value;
    }

    public DamageableTeam DamageableTeam
    {
        get => _hits.DamageableTeam;
        set => _hits.DamageableTeam = value;
    }

    public int Attackers
    {
        get => _hits.Attackers;
        set => _hits.Attackers = value;
    }

    public bool IsSpecial => false;

    /// <summary>Nothing reads a worker's settings.</summary>
    public DamageableSettings Settings => throw new NotImplementedException();

    /// <summary>Two attackers hold a worker; a third finds it taken.</summary>
    public bool AttackersLimitReached() => _hits.AttackersLimitReached();

    /// <summary>Whether the town is around it does not matter.</summary>
    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) =>
        damagerTeam != DamageableTeam && _health.Current > float.Epsilon;

    /// <summary>Knockback does not move a worker, and its machine has no entity death state to refuse hits in.</summary>
    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings) =>
        _hits.Damage(entity, damage, knockbackSettings);
}
