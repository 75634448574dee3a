using Velmora.Platform;

namespace Velmora;

/// <summary>
/// How a worker takes hits: anyone but its own side may hurt it while it lives, at most two attackers at once,
/// with the feedback its settings ask for. It is never pushed.
/// </summary>
public sealed class WorkerDamageable : IDamageable
{
    private readonly DamageableSettings _settings;
    private readonly IStateMachine _stateMachine;
    private readonly IHealth _health;
    private readonly CameraShaker? _shaker;

    public WorkerDamageable(IStateMachine stateMachine, IHealth health, DamageableSettings settings)
    {
        _stateMachine = stateMachine;
        _health = health;
        _settings = settings.Copy();
        DamageableTeam = _settings.Team;
        _shaker = MonoServices.Get<CameraShaker>();
    }

    public event Action? OnDamaged;

    public DamageableTeam DamageableTeam { get; set; }

    public int Attackers { get; set; }

    public bool IsSpecial => false;

    /// <summary>Nothing reads a worker's settings.</summary>
    public DamageableSettings Settings => throw new NotImplementedException();

    /// <summary>Two attackers hold a worker; a third finds it taken.</summary>
    public bool AttackersLimitReached() => Attackers > 1;

    /// <summary>Whether the town is around it does not matter.</summary>
    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) =>
        damagerTeam != DamageableTeam && _health.Current > float.Epsilon;

    /// <summary>Knockback does not move a worker.</summary>
    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        if (_health.Current <= 0f)
            return;
        OnDamaged?.Invoke();
        _health.Current -= damage;
        HitFeedback.Play(_settings, _shaker);
    }
}
