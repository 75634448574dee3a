using System.Collections;
using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A melee enemy's fight: a first hit a moment after it engages, then one hit after another for as long as
/// its target stays within reach and may be hurt. It goes back to walking when the target is lost.
/// </summary>
public sealed class EnemyTryAttackState : State
{
    private readonly Transform _transform;
    private readonly Component _behaviour;
    private readonly KnockbackSettings _knockbackSettings;
    private readonly WaitAndExecute _waitAndExecute;
    private readonly float _attackDelay;
    private readonly float _afterAttackDelay;
    private readonly IEntityDamage _entityDamage;
    private readonly BakedClipPlayer? _animator;
    private readonly CompositeEntityInRangeChecker<IDamageableProvider> _checker;
    private readonly IDamageableProvider _provider;
    private readonly MeleeEnemy _enemy;
    private Routine? _nextFrame;

    public EnemyTryAttackState(
        Transform transform,
        Component behaviour,
        KnockbackSettings knockbackSettings,
        float attackDelay,
        IEntityDamage entityDamage,
        BakedClipPlayer? animator,
        float afterAttackDelay,
        CompositeEntityInRangeChecker<IDamageableProvider> checker,
        IDamageableProvider provider,
        MeleeEnemy enemy
    )
    {
        _transform = transform;
        _behaviour = behaviour;
        _knockbackSettings = knockbackSettings;
        _waitAndExecute = new WaitAndExecute(behaviour);
        _attackDelay = attackDelay;
        _entityDamage = entityDamage;
        _animator = animator;
        _afterAttackDelay = afterAttackDelay;
        _checker = checker;
        _provider = provider;
        _enemy = enemy;
    }

    public override void Begin(bool starting)
    {
        if (_animator.Exists())
            _animator.Play(_enemy.AttackAnimation);
        _waitAndExecute.Begin(_attackDelay, Attack);
    }

    public override void End()
    {
        if (_enemy.Target?.Damageable is { } damageable)
            damageable.Attackers--;
        _enemy.Target = null;
        _waitAndExecute.Stop();
        StopNextFrame();
    }

    public void Attack() => RealAttack();

    public void RealAttack()
    {
        var target = _enemy.Target;
        var team = _provider.Damageable?.DamageableTeam ?? DamageableTeam.Enemy;
        var damageable = target?.Damageable;
        if (
            target is null
            || target.Destroyed
            || damageable is null
            || Vector3.Distance(_transform.Position, target.Transform.Position)
                > _checker._settings.Radius + EnemyGoNearbyState.Reach
            || !damageable.CanDamage(team, false)
        )
        {
            GoToIdle();
            return;
        }
        damageable.Damage(_transform, _entityDamage.Current, _knockbackSettings);
        if (damageable.Settings.Poisonous)
        {
            _enemy.Die();
            return;
        }
        ScheduleNext();
    }

    /// <summary>Back to walking, not to the idle pause.</summary>
    public void GoToIdle() => Machine?.Set(typeof(EnemyGoNearbyState));

    // A delay of zero would strike again inside this very call, and again, without end: the next hit waits
    // for the next frame instead.
    private void ScheduleNext()
    {
        if (_afterAttackDelay > float.Epsilon)
        {
            _waitAndExecute.Begin(_afterAttackDelay, Attack);
            return;
        }
        StopNextFrame();
        _nextFrame = _behaviour.StartRoutine(Co_NextFrame());
    }

    private IEnumerator Co_NextFrame()
    {
        yield return null;
        _nextFrame = null;
        Attack();
    }

    private void StopNextFrame()
    {
        if (_nextFrame is null)
            return;
        _behaviour.StopRoutine(_nextFrame);
        _nextFrame = null;
    }
}
