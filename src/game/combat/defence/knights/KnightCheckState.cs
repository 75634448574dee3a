using Velmora.Platform;

namespace Velmora;

/// <summary>A knight looking for a target: it takes the first enemy in range that has room for another attacker.</summary>
public sealed class KnightCheckState(
    Knight knight,
    CompositeEntityInRangeChecker<IDamageableProvider> checker,
    TransformBasedLooker looker
) : State
{
    private readonly Knight _entity = knight;
    private readonly CompositeEntityInRangeChecker<IDamageableProvider> _checker = checker;
    private readonly IDamageableProvider _provider = knight;
    private readonly TransformBasedLooker _looker = looker;

    /// <summary>Only the first enemy found is tried: a full one makes the knight wait, even with a free one near.</summary>
    public override void Tick()
    {
        if (!_checker.Check(_provider, false))
            return;
        var target = _checker.Entities[0];
        var damageable = target.Damageable;
        if (damageable is null || damageable.AttackersLimitReached())
            return;
        _entity.Target = target;
        damageable.Attackers++;
        _looker.LookAt((target.Transform.Position - _entity.Transform.Position).Normalized());
        Machine?.Set(typeof(KnightAttackState));
    }
}
