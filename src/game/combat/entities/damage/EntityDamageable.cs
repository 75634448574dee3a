using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The damageable of every creature. It decides who may hit the creature: never its own side, never the
/// dead, a walking player only while the joystick moves it, any other creature only while it is fighting.
/// </summary>
public sealed class EntityDamageable : IDamageable
{
    private readonly DamageableSettings _settings;
    private readonly IStateMachine _stateMachine;
    private readonly IHealth _health;
    private readonly EntityKnockbackState? _knockback;
    private readonly CameraShaker? _shaker;
    private readonly Type _deathType;
    private readonly bool _canDamage;
    private readonly Action<float>? _invokeDamaged;

    public EntityDamageable(
        IStateMachine stateMachine,
        IHealth health,
        EntityKnockbackState? knockback,
        DamageableSettings settings,
        Type deathType,
        bool canDamage,
        Action<float>? invokeDamaged
    )
    {
        _stateMachine = stateMachine;
        _health = health;
        _knockback = knockback;
        _settings = settings.Copy();
        _deathType = deathType;
        _canDamage = canDamage;
        _invokeDamaged = invokeDamaged;
        DamageableTeam = _settings.Team;
        _shaker = MonoServices.Get<CameraShaker>();
    }

    public event Action? OnDamaged;

    /// <summary>Raised when a walking player takes a hit, with the damage and the player's pivot.</summary>
    public static event Action<float, Transform?>? OnPlayerDamaged;

    public DamageableTeam DamageableTeam { get; set; }

    public bool IsSpecial => false;

    public int Attackers { get; set; }

    public DamageableSettings Settings => _settings;

    private bool IsPlayer => _settings.CheckJoystickState;

    public bool AttackersLimitReached() => Attackers >= _settings.AttackersLimit;

    public bool CanDamage(DamageableTeam damagerTeam, bool isInsideTown)
    {
        if (!_canDamage || damagerTeam == DamageableTeam)
            return false;
        if (_health.Current <= float.Epsilon || BuildState.Active)
            return false;
        if (!IsPlayer)
            return IsFighting(_stateMachine.Current);
        var town = MonoServices.Get<IsPlayerInTown>();
        var current = _stateMachine.Current;
        if (current is EntityIdleState)
            return false;
        if (town.Exists() && town!.InsideTown)
            return isInsideTown;
        return _health.Current > 0f
            && damagerTeam != _settings.Team
            && current is not null
            && current.GetType() == typeof(MovableByJoystickState)
            && current.GetType() != _deathType;
    }

    /// <summary>
    /// Any other creature may be hit only while it approaches or attacks, or, a knight, while it stands guard
    /// or checks; the turret and the NPC have none of those states.
    /// </summary>
    private static bool IsFighting(IState? current) =>
        current
            is EnemyGoNearbyState
                or EnemyTryAttackState
                or KnightIdleState
                or KnightAttackState
                or KnightCheckState;

    public void Damage(Transform entity, float damage, KnockbackSettings knockbackSettings)
    {
        if (
            _stateMachine.Current is { } current
            && (current.GetType() == typeof(EntityDeathState) || _health.Current <= 0f)
        )
            return;
        OnDamaged?.Invoke();
        _invokeDamaged?.Invoke(damage);
        _health.Current -= damage;
        if (IsPlayer)
            OnPlayerDamaged?.Invoke(damage, _settings.Pivot);
        HitFeedback.Play(_settings, _shaker);
    }

    /// <summary>Pushes the creature away from the attacker, when it may be pushed and the push lasts.</summary>
    public void TryKnockback(Transform? entity, KnockbackSettings knockbackSettings)
    {
        var pivot = _settings.Pivot;
        if (!_settings.ShouldKnockback || !pivot.Exists() || !entity.Exists())
            return;
        var away = pivot!.Position - entity!.Position;
        var direction = new Vector3(away.X, 0f, away.Z).Normalized();
        _knockback?.SetSettings(knockbackSettings, direction, _settings.Weight);
        if (knockbackSettings.Duration > float.Epsilon)
            _stateMachine.Set(typeof(EntityKnockbackState));
    }
}
