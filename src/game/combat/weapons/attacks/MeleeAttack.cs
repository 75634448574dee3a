using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The weapon that swings. While armed it holds a pooled hit box ahead of its wielder; a swing is timed by
/// the lengths of the current combo step's clips, lands its hit halfway through the active phase (a sword
/// hurts the crystals in reach, a bow shoots an arrow at the closest enemy) and tells whoever started it
/// when it is over. A special target in reach gets the special swing instead.
/// </summary>
public sealed class MeleeAttack : Attack
{
    private const string SpeedMultiplier = "Attack_Speed_Multiplier";
    private const string RecoverySpeedMultiplier = "Attack_Speed_Multiplier_Recovery";
    private const string AttackInt = "attack_int";
    private const int SwingLayer = 1;
    private const int SpecialStep = 4;

    // Each phase plays its whole clip in this share of the clip's length.
    private const float RegularShare = 0.5f * 0.3f;
    private const float SpecialShare = 0.2f;

    // Empty checks in a row after which an idle weapon starts its combo over.
    private const int IdleChecks = 16;

    /// <summary>The hit box taken from its pool while the weapon is armed.</summary>
    [Authored]
    private HitCollider? _hitColliderPrefab;

    /// <summary>Size and reach of the hit box.</summary>
    [Authored]
    private HitColliderSettings _hitColliderSettings = new();

    /// <summary>The push of every hit.</summary>
    [Authored]
    private KnockbackSettings _knockbackSettings = new();

    private Action? _onCompleted;
    private HitCollider? _hitCollider;
    private Component? _behaviour;
    private Animator? _animator;
    private Routine? _swing;
    private IEntityDamage? _baseDamageSettings;
    private DamageableTeam _damagerTeam;
    private Transform? _transform;
    private Transform? _firePivot;
    private Truck? _movable;
    private int count;

    /// <summary>A swing of any weapon ended.</summary>
    public static event Action? OnStaticEnded;

    /// <summary>A swing of any weapon reached its release moment.</summary>
    public static event Action? OnStaticMiddle;

    /// <summary>A swing of any weapon started.</summary>
    public static event Action? OnStaticStarted;

    public override HitColliderSettings HitColliderSettings => _hitColliderSettings;

    /// <summary>The armed hit box; none while the weapon is not armed.</summary>
    public HitCollider? HitCollider => _hitCollider;

    public Truck? Movable => _movable;

    // A swing whose wielder went away ended with it, even though it never reached its end.
    private bool Swinging => _swing is { IsRunning: true };

    public override float GetTotalDamage()
    {
        var damage = Damage + UpgradeableDamage + _extraDamage;
        return _baseDamageSettings is null ? damage : damage * _baseDamageSettings.Current;
    }

    public override void Initialize(
        IEntityDamage? baseDamage,
        Animator? animator,
        Component? behaviour,
        Transform? host,
        DamageableTeam damagerTeam,
        Transform? firePivot,
        Truck? movable
    )
    {
        // Armed again (a new wielder, or the same one anew): the swing and the hit volume of the last arming end
        // first, or that swing would run on beside the next one and its end would cut the next one short.
        Uninitialize();
        _baseDamageSettings = baseDamage;
        _animator = animator;
        _behaviour = behaviour;
        _transform = host;
        _damagerTeam = damagerTeam;
        _firePivot = firePivot;
        _movable = movable;
        _hitCollider = _hitColliderPrefab.Exists() ? _hitColliderPrefab.Get<HitCollider>(true) : null;
        _damage = GetTotalDamage();
        _hitCollider?.Initialize(
            host,
            _hitColliderSettings,
            _damage,
            _knockbackSettings.Distance,
            _knockbackSettings.Duration,
            damagerTeam
        );
        Attacking = false;
    }

    public override bool ArmedBy(Component? behaviour) => ReferenceEquals(_behaviour, behaviour);

    public override void Uninitialize()
    {
        Stop();
        ReleaseHitCollider();
    }

    private void ReleaseHitCollider()
    {
        if (_hitCollider.Exists())
        {
            _hitCollider.SetDamageEntered(false);
            _hitCollider.Return();
        }
        _hitCollider = null;
    }

    public override bool Available()
    {
        if (!_hitCollider.Exists())
        {
            Attacking = false;
            ResetAnimator();
            ResetAttackAnimation();
            return false;
        }
        var inReach = _hitCollider.Available(Melee);
        if (!inReach && ++count > IdleChecks)
        {
            // The animator is shared with the wielder's other weapon, whose swing sets the same parameters:
            // an idle weapon puts them back once, not on every later check.
            if (count == IdleChecks + 1)
                ResetAnimator();
            ResetAttackAnimation();
            Attacking = false;
        }
        if (InSwingState(recoveryOnly: true))
        {
            Attacking = false;
            return false;
        }
        return inReach && !Swinging;
    }

    public override void Begin(Action? onCompleted)
    {
        _onCompleted = onCompleted;
        if (Swinging || !_behaviour.Exists())
            return;
        var special = _hitCollider.Exists() && _hitCollider.SpecialMove();
        _swing = _behaviour.StartRoutine(special ? Co_SpecialAttack() : Co_Attack());
        Attacking = true;
    }

    public override void End()
    {
        Attacking = false;
        Stop();
        _onCompleted?.Invoke();
    }

    /// <summary>Stops a running swing without its end.</summary>
    public void Stop()
    {
        if (_swing is not null && _behaviour.Exists())
            _behaviour.StopRoutine(_swing);
        _swing = null;
    }

    public override bool IsAnimationsPlaying() => InSwingState(recoveryOnly: false);

    /// <summary>Draws the hit box in the authoring view only; nothing in play.</summary>
    public override void DrawGizmos(Transform? host) { }

    private bool InSwingState(bool recoveryOnly)
    {
        if (!_animator.Exists())
            return false;
        var state = _animator.GetCurrentStateName(SwingLayer);
        foreach (var step in Settings)
        {
            if (step.RecoveryClip?.Name == state || (!recoveryOnly && step.AttackClip?.Name == state))
                return true;
        }
        return false;
    }

    private void ResetAnimator()
    {
        if (!_animator.Exists())
            return;
        _animator.SetBool(_attackName, false);
        _animator.SetInteger(AttackInt, Melee ? 1 : 2);
    }

    private IEnumerator Co_Attack()
    {
        OnStaticStarted?.Invoke();
        count = 0;
        var step = AttackCombo;
        var attackLength = step?.AttackClip?.Length ?? 0f;
        var recoveryLength = step?.RecoveryClip?.Length ?? 0f;
        var active = attackLength * RegularShare;
        var recovery = recoveryLength * RegularShare;
        BeginSwing(
            Multiplier(attackLength, active, RegularShare),
            Multiplier(recoveryLength, recovery, RegularShare),
            CurrentAttackAnimationIndex + 1
        );
        var resource = _transform.Exists() ? _hitCollider?.GetClosestResource(_transform) : null;
        var enemy = _transform.Exists() ? _hitCollider?.GetClosestEnemy(_transform) : null;
        yield return new WaitSeconds(active / 2f);

        NextAttackAnimation();
        if (_animator.Exists())
            _animator.SetInteger(AttackInt, CurrentAttackAnimationIndex + 1);
        _damage = GetTotalDamage();
        if (Melee && resource is not null)
            HitAll();
        yield return new WaitSeconds(active / 2f);

        if (!Melee)
            Shoot(enemy);
        yield return Co_Release(recovery);
    }

    private IEnumerator Co_SpecialAttack()
    {
        OnStaticStarted?.Invoke();
        count = 0;
        var specialLength = _specialClip?.Length ?? 0f;
        var recoveryLength = _recoverySpecialClip?.Length ?? 0f;
        var active = specialLength * SpecialShare;
        var recovery = recoveryLength * SpecialShare;
        BeginSwing(
            Multiplier(specialLength, active, SpecialShare),
            Multiplier(recoveryLength, recovery, SpecialShare),
            SpecialStep
        );
        yield return new WaitSeconds(active / 2f);

        NextAttackAnimation();
        MonoServices.Get<CameraShaker>()?.Shake();
        if (_animator.Exists())
            _animator.SetInteger(AttackInt, SpecialStep);
        _damage = GetTotalDamage();
        // The special swing lands on the crystal box whatever the weapon and whatever is in reach.
        HitAll();
        yield return new WaitSeconds(active / 2f);

        yield return Co_Release(recovery);
    }

    /// <summary>The release moment and the recovery that every swing ends with.</summary>
    private IEnumerator Co_Release(float recovery)
    {
        _hitCollider?.SetDamageEntered(false);
        OnStaticMiddle?.Invoke();
        yield return new WaitSeconds(recovery / 2f);

        if (_animator.Exists())
            _animator.SetBool(_attackName, false);
        yield return new WaitSeconds(recovery / 2f);

        OnStaticEnded?.Invoke();
        End();
    }

    private void BeginSwing(float multiplier, float recoveryMultiplier, int attackInt)
    {
        if (_animator.Exists())
        {
            if (_controller is not null)
                _animator.Controller = _controller;
            _animator.SetFloat(SpeedMultiplier, multiplier);
            _animator.SetFloat(RecoverySpeedMultiplier, recoveryMultiplier);
        }
        MonoServices.Get<LightsaberSound>()?.Play();
        if (_animator.Exists())
        {
            _animator.SetInteger(AttackInt, attackInt);
            _animator.SetBool(_attackName, true);
        }
    }

    /// <summary>How fast a clip plays to fill its phase; a clip of no length gets the rate of any other, not 0 / 0.</summary>
    private static float Multiplier(float length, float phase, float share) => phase > 0f ? length / phase : 1f / share;

    private void HitAll()
    {
        if (!_hitCollider.Exists())
            return;
        _hitCollider.UpdateDamage(_damage);
        _hitCollider.DamageAll(true);
        _hitCollider.SetDamageEntered(false);
    }

    private void Shoot(IDamageableProvider? target)
    {
        if ((target is null || target.Destroyed) && _transform.Exists())
            target = _hitCollider?.GetClosestEnemy(_transform);
        if (target is null || target.Destroyed || !_bullet.Exists())
            return;
        var from =
            _firePivot.Exists() ? _firePivot.Position
            : _transform.Exists() ? _transform.Position
            : default;
        Component.Instantiate(_bullet).Launch(from, target, _damage);
        MonoServices.Get<WeaponAttackCount>()?.Increment();
    }
}
