using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A knight striking its target at a fixed cadence; it goes back to looking once the target is gone, out of reach
/// or no longer hurt by its side.
/// </summary>
public sealed class KnightAttackState(
    Knight knight,
    float attackDelay,
    float afterAttackDelay,
    IEntityDamage entityDamage,
    Animator? animator,
    CompositeEntityInRangeChecker<IDamageableProvider> checker,
    TransformBasedLooker looker
) : State
{
    /// <summary>How far past the sensor's radius a target may step and still be struck, in world units.</summary>
    private const float Reach = 1.2f;

    /// <summary>The shortest wait between blows: one frame, so that a delay of 0 cannot strike without end.</summary>
    private const float OneFrame = 1e-4f;

    private readonly Transform _transform = knight.Transform;
    private readonly WaitAndExecute _wait = new(knight);
    private readonly float _attackDelay = attackDelay;
    private readonly float _afterAttackDelay = afterAttackDelay;
    private readonly IEntityDamage _entityDamage = entityDamage;
    private readonly Animator? _animator = animator;
    private readonly CompositeEntityInRangeChecker<IDamageableProvider> _checker = checker;
    private readonly IDamageableProvider _provider = knight;
    private readonly Knight _entity = knight;
    private readonly TransformBasedLooker _looker = looker;

    public override void Begin(bool starting)
    {
        _wait.Begin(MathF.Max(_attackDelay, OneFrame), Blow);
        if (_animator.Exists())
            _animator!.SetBool("attack", true);
    }

    public override void End()
    {
        if (_entity.Target?.Damageable is { } damageable)
            damageable.Attackers--;
        _entity.Target = null;
        _wait.Stop();
        if (_animator.Exists())
            _animator!.SetBool("attack", false);
    }

    private void Blow()
    {
        var target = _entity.Target;
        var damageable = target?.Damageable;
        var team = _provider.Damageable?.DamageableTeam ?? DamageableTeam.Player;
        if (
            target is null
            || target.Destroyed
            || !target.Transform.Exists()
            || damageable is null
            || Vector3.Distance(target.Transform.Position, _transform.Position) > _checker._settings.Radius + Reach
            || !damageable.CanDamage(team, false)
        )
        {
            Machine?.Set(typeof(KnightCheckState));
            return;
        }
        _looker.LookAt((target.Transform.Position - _transform.Position).Normalized());
        damageable.Damage(_transform, _entityDamage.Current, new KnockbackSettings(0f, 0f));
        _wait.Begin(MathF.Max(_afterAttackDelay, OneFrame), Blow);
    }
}
