using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The damageable of an attackable building: anyone may hit it while it has health, two attackers at once;
/// it is never pushed and raises no player events.
/// </summary>
public sealed class StructureDamageable : IDamageable
{
    private readonly DamageableSettings _settings;
    private readonly IStateMachine _stateMachine;
    private readonly IHealth _health;
    private readonly CameraShaker? _shaker;

    public StructureDamageable(IStateMachine stateMachine, IHealth health, DamageableSettings settings)
    {
        _stateMachine = stateMachine;
        _health = health;
        _settings = settings.Copy();
        DamageableTeam = _settings.Team;
        _shaker = MonoServices.Get<CameraShaker>();
    }

    public event Action? OnDamaged;

    public DamageableTeam DamageableTeam { get; set; }

    public bool IsSpecial => false;

    public int Attackers { get; set; }

    public DamageableSettings Settings => _settings;

    /// <summary>A third attacker is refused; the settings' limit is not used.</summary>
    public bool AttackersLimitReached() => Attackers > 1;

    /// <summary>Any side may hit it while it has health.</summary>
    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown) => _health.Current > 0f;

    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        if (_stateMachine.Current?.GetType() == typeof(EntityDeathState) || _health.Current <= 0f)
            return;
        OnDamaged?.Invoke();
        _health.Current -= damage;
        HitFeedback.Play(_settings, _shaker);
    }
}
