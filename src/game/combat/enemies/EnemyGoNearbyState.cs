using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// A melee enemy on the march: it walks its path in its ring slot and engages the first foe it finds within
/// reach. Past the end of the path it walks straight on, searching wider, and gives up 21 units on.
/// </summary>
public sealed class EnemyGoNearbyState : State
{
    /// <summary>How far beyond the search radius a foe may stand and still be engaged, world units.</summary>
    public const float Reach = 1.2f;

    /// <summary>The search radius once the path has ended, world units.</summary>
    private const float WideRadius = 20f;

    /// <summary>How far past the end of the path the enemy walks before it gives up, world units.</summary>
    private const float GiveUpDistance = 21f;

    private readonly Transform _transform;
    private readonly ISpeed _speed;
    private float _distance;
    private readonly float _offset;
    private readonly Spline _spline;
    private readonly BakedClipPlayer? _animator;
    private readonly Vector3 _direction;
    private readonly MeleeEnemy _entity;
    private readonly CompositeEntityInRangeChecker<IDamageableProvider> _checker;
    private readonly IDamageableProvider _provider;
    private float _radius = 1f;
    private float _extraDistanceTravelledAfter;

    public EnemyGoNearbyState(
        MeleeEnemy entity,
        Transform transform,
        ISpeed speed,
        Spline spline,
        float distance,
        float offset,
        Vector3 direction,
        BakedClipPlayer? animator,
        CompositeEntityInRangeChecker<IDamageableProvider> checker,
        IDamageableProvider provider
    )
    {
        _entity = entity;
        _transform = transform;
        _speed = speed;
        _spline = spline;
        _distance = distance;
        _offset = offset;
        _direction = direction;
        _animator = animator;
        _checker = checker;
        _provider = provider;
    }

    public override void Begin(bool starting)
    {
        _radius = 1f;
        _extraDistanceTravelledAfter = 0f;
        if (_animator.Exists())
            _animator.Play(_entity.RunningAnimation);
    }

    public override void Tick() => Move();

    public override void End()
    {
        if (_animator.Exists())
            _animator.Play(_entity.IdleAnimation);
    }

    public void Move()
    {
        // Only the first foe found is weighed: an enemy does not shop around for a free one.
        if (_checker.Check(_provider, false))
        {
            var target = _checker.Entities[0];
            var damageable = target.Damageable;
            if (
                damageable is not null
                && !damageable.AttackersLimitReached()
                && Vector3.Distance(_transform.Position, target.Transform.Position) <= _checker._settings.Radius + Reach
            )
            {
                _entity.Target = target;
                damageable.Attackers++;
                Machine?.Set(typeof(EnemyTryAttackState));
                return;
            }
        }
        DoStuff();
    }

    public void DoStuff()
    {
        var step = GameTime.Delta * _speed.Current;
        if (_distance < _spline.Length)
        {
            _distance += step;
            _transform.Rotation = Rotations.LookRotation(
                _spline.EvaluateTangent(_distance, SplineSpace.Local),
                Vector3.UnitY
            );
            _transform.Position = _spline.EvaluatePosition(_distance) + _offset * _direction;
            return;
        }
        _transform.Position += _transform.Forward * step;
        if (_radius <= WideRadius)
            _radius = WideRadius;
        _checker.UpdateRadius(_radius);
        _extraDistanceTravelledAfter += step;
        if (_extraDistanceTravelledAfter >= GiveUpDistance)
            _entity.Die();
    }
}
